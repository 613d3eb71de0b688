using Platform;
using Trackside;

/// <summary>Sets a figure's animation parameters once <see cref="Seconds"/> of game time have passed, so the sheet catches a move part-way.</summary>
internal sealed class SetFlagsLater : GameComponent
{
    public Animator? Animator;
    public string[] Flags = Array.Empty<string>();
    public float Seconds;

    private float waited;
    private bool done;

    protected override void Update()
    {
        waited += Time.DeltaTime;
        if (done || waited < Seconds || Animator is null)
            return;
        foreach (string flag in Flags)
            Animator.SetBool(flag, true);
        done = true;
    }
}
