namespace Hearthside.Engine.Runtime;

/// <summary>A value inside a component (an event's listener list) that Instantiate copies with its references remapped.</summary>
public interface IRemappable
{
    object CloneRemapped(Func<object, object> remap);
}
