using Platform;

namespace Trackside;

// What the runner does when its body touches something.
public sealed partial class Playermuving
{
    protected override void OnCollisionEnter(Collider other)
    {
        if (!isplay)
            return;
        float y = Transform.Position.Y;
        if (y < 5f)
            delayleftright = false;
        alowjupm = true;
        SetAnim("down", true);
        if (other.Tag == "wall")
            SetAnim("jump", false);
    }

    protected override void OnCollisionStay(Collider other)
    {
        string tag = other.Tag;
        if (tag == "wall" || tag == "headship")
        {
            alowjupm = true;
            SetAnim("jump", false);
        }
    }
}
