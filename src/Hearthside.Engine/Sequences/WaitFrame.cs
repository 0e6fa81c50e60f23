/*
 * Is over at once, since TimedSequence itself holds resuming back to a later frame.
 */
namespace Hearthside.Engine.Sequences;

internal sealed class WaitFrame : Wait
{
    internal override bool IsOver(SequenceClock clock) => true;
}
