namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Where a level's opening shot looks from: at <see cref="LookAt"/>, from the compass heading
/// <see cref="FromHeading"/> (degrees, 0 = from the north, 90 = from the east), from
/// <see cref="Height"/> metres above the ground, looking down <see cref="Pitch"/> degrees.
/// </summary>
public readonly record struct OpeningFraming(Vector3 LookAt, float FromHeading, float Pitch, float Height)
{
    public Vector3 Eye
    {
        get
        {
            var h = FromHeading * MathF.PI / 180f;
            var away = (Height - LookAt.Y) / MathF.Tan(Pitch * MathF.PI / 180f);
            return new Vector3(LookAt.X + (MathF.Sin(h) * away), Height, LookAt.Z + (MathF.Cos(h) * away));
        }
    }
}
