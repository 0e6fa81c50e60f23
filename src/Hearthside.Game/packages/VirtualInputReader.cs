namespace Hearthside.Game.Packages;

/// <summary>
/// Reads the named virtual axes that the keyboard, a gamepad stick and the on-screen joystick all feed.
/// </summary>
public static class VirtualInputReader
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    public static float GetAxis(string name) => GameInput.GetAxis(name);

    /// <summary>The movement stick as a vector whose length is at most 1.</summary>
    public static Vector2 Movement()
    {
        var v = new Vector2(GetAxis(Horizontal), GetAxis(Vertical));
        return v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
    }
}
