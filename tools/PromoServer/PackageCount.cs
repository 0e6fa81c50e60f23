namespace Hearthside.Tools.PromoServer;

/// <summary>The reports counted for one package.</summary>
public readonly record struct PackageCount(long Impressions, long Clicks);
