namespace Hearthside.Engine.Host;

/// <summary>A message from the host: call <paramref name="Method"/> on the scene object named <paramref name="ObjectName"/> with one string.</summary>
public sealed record HostMessage(string ObjectName, string Method, string Argument);
