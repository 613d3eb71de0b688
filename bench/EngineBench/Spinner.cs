/*
 * Advances a y angle by 90 per second and rewrites the rotation.
 */
using Platform;

internal sealed class Spinner : Component
{
    private float angle;

    protected override void Update()
    {
        angle += 90f * Time.DeltaTime;
        Transform.LocalRotation = Rotation.Euler(0f, angle, 0f);
    }
}
