namespace Hearthside.Game.Activities;

/// <summary>Runs a set-up step once, a few frames in, to pose a preview scene for its screenshot.</summary>
public sealed class PreviewScript : ScriptComponent
{
    public Action? step;
    public int afterFrames = 2;
    public Action? everyFrame;
    private int _frames;

    protected override void Update()
    {
        everyFrame?.Invoke();
        if (++_frames == afterFrames)
        {
            step?.Invoke();
        }
    }
}
