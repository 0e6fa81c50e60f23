namespace Hearthside.Game.Settings;

/// <summary>What kind of value a settings key takes.</summary>
public enum SettingKind
{
    Text,
    Flag,
    Number,
    List,
}
