/*
 * Checks that a slider's value event, bound to methods by name, passes the new value to a method
 * that takes a float and calls one without parameters as it is.
 */
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;
using Hearthside.Engine.UI;

namespace Hearthside.Engine.Tests.UI;

public sealed class ValueEventBindingTests
{
    [Fact]
    public void AValueEventCallsAnOperationWithTheValueOrElseOneWithoutParameters()
    {
        _ = new GameRuntime();
        var target = new SceneObject("Target").AddComponent<Receiver>();
        var slider = new SceneObject("Slider").AddComponent<Slider>();
        slider.OnValueChanged.Bind(target, nameof(Receiver.Changed));
        slider.OnValueChanged.Bind(target, nameof(Receiver.Ping));

        // One assignment raises the event once for both bindings, hence a Pings count of exactly
        // 1.
        slider.Value = 0.5f;

        Assert.Equal(0.5f, target.Last);
        Assert.Equal(1, target.Pings);
    }

    private sealed class Receiver : ScriptComponent
    {
        public float Last { get; private set; }

        public int Pings { get; private set; }

        public void Changed(float value) => Last = value;

        public void Ping() => Pings++;
    }
}
