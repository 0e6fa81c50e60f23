namespace Hearthside.Game.Ads;

/// <summary>One promotion ready to show: the icon as a centred sprite and the package it advertises.</summary>
public sealed record CustomSprite(Sprite _sprite, string _package);
