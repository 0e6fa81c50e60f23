/*
 * Calls the condition at each check and is over once the result equals the expected value, false
 * for While.
 */
namespace Hearthside.Engine.Sequences;

internal sealed class WaitCondition : Wait
{
    private readonly Func<bool> _condition;
    private readonly bool _expected;

    public WaitCondition(Func<bool> condition, bool expected)
    {
        _condition = condition;
        _expected = expected;
    }

    internal override bool IsOver(SequenceClock clock) => _condition() == _expected;
}
