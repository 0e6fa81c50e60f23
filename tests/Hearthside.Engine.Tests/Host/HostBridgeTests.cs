/*
 * Tests both directions of HostBridge: CallHost runs a host method by name and returns whether
 * that worked, and PostMessage queues messages from the host that TryDequeue hands out in order.
 * Calls go through HostBridge.Activity, here mostly a ReflectionHostActivity around FakePhoneHost,
 * whose Calls list shows what arrived. A failed call is expected to give false and a log line, not
 * an exception. The bridge and the log are static, so the constructor resets both before each
 * test.
 */
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Host;

namespace Hearthside.Engine.Tests.Host;

public sealed class HostBridgeTests : IDisposable
{
    public HostBridgeTests()
    {
        DebugLog.Reset();
        HostBridge.Reset();
    }

    /// <summary>
    /// Keeps a fake host from staying in the static bridge for tests of other classes.
    /// </summary>
    public void Dispose() => HostBridge.Reset();

    [Fact]
    public void Without_a_host_every_call_is_dropped_silently()
    {
        Assert.Null(HostBridge.Activity);
        Assert.False(HostBridge.CallHost("ShowAD_YS"));
        Assert.False(HostBridge.CallHost("SetEmail", "EmailManager", "setEmail", "-1"));
        // Having no host is a normal state and leaves no log line, unlike a host that lacks the
        // method.
        Assert.Empty(DebugLog.Lines);
    }

    [Fact]
    public void A_call_reaches_the_host_method_by_name_with_its_string_arguments()
    {
        var host = new FakePhoneHost();
        HostBridge.Activity = new ReflectionHostActivity(host);

        Assert.True(HostBridge.CallHost("ShowAD_YS"));
        Assert.True(HostBridge.CallHost("SetEmail", "EmailManager", "setEmail", "-1"));

        Assert.Equal(new[] { "ShowAD_YS()", "SetEmail(EmailManager,setEmail,-1)" }, host.Calls);
        Assert.Empty(DebugLog.Lines);
    }

    [Fact]
    public void A_host_method_that_does_not_exist_is_logged_not_thrown()
    {
        HostBridge.Activity = new ReflectionHostActivity(new FakePhoneHost());

        Assert.False(HostBridge.CallHost("CleanPackageData"));

        // Single also checks that one failed call logs one line, not several.
        var line = Assert.Single(DebugLog.Lines);
        Assert.StartsWith("HostBridge: host call CleanPackageData() failed", line, StringComparison.Ordinal);
        Assert.Contains("no public method CleanPackageData", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_host_method_with_other_arguments_counts_as_missing()
    {
        var host = new FakePhoneHost();
        HostBridge.Activity = new ReflectionHostActivity(host);

        // The name alone is not enough: ShowAD_YS exists only without parameters, so one argument
        // too many makes it a missing method.
        Assert.False(HostBridge.CallHost("ShowAD_YS", "unexpected"));
        Assert.False(HostBridge.CallHost("Count", "1")); // Has an int parameter, not a string.

        Assert.Empty(host.Calls);
        // Each of the two failed calls has to leave its own line.
        Assert.Equal(2, DebugLog.Lines.Count(l => l.StartsWith("HostBridge:", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_exception_inside_the_host_is_logged_with_its_message_and_swallowed()
    {
        HostBridge.Activity = new ReflectionHostActivity(new FakePhoneHost());

        Assert.False(HostBridge.CallHost("Explode", "now"));

        var line = Assert.Single(DebugLog.Lines);
        // Reflection normally wraps an exception from the called method in a
        // TargetInvocationException. The log has to show the type and message of the inner one,
        // which tells what went wrong in the host.
        Assert.Contains("Explode(now) failed: InvalidOperationException: the ad network is down", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_throwing_activity_of_any_kind_is_swallowed()
    {
        // This host throws straight from Call, with no ReflectionHostActivity in between, so
        // CallHost itself has to catch the exception.
        HostBridge.Activity = new ThrowingHost();
        Assert.False(HostBridge.CallHost("ShowAD_JL"));
        Assert.Contains(DebugLog.Lines, l => l.Contains("ShowAD_JL() failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Null_arguments_reach_the_host_as_empty_strings()
    {
        var host = new FakePhoneHost();
        HostBridge.Activity = new ReflectionHostActivity(host);
        Assert.True(HostBridge.CallHost("SetEmail", "obj", null!, "x"));
        // The null in the middle shows up as nothing between two commas, and the arguments around
        // it keep their places.
        Assert.Equal("SetEmail(obj,,x)", Assert.Single(host.Calls));
    }

    [Fact]
    public void Messages_come_out_in_order_once_each()
    {
        // An empty queue answers false at once; it neither waits nor throws.
        Assert.False(HostBridge.TryDequeue(out _));
        HostBridge.PostMessage("ADSS", "RVCallBack", "");
        HostBridge.PostMessage("EmailManager", "setEmail", "7");
        Assert.Equal(2, HostBridge.PendingMessages);

        Assert.True(HostBridge.TryDequeue(out var first));
        // Compared by value, so all three parts of the message have to match.
        Assert.Equal(new HostMessage("ADSS", "RVCallBack", ""), first);
        Assert.True(HostBridge.TryDequeue(out var second));
        Assert.Equal(new HostMessage("EmailManager", "setEmail", "7"), second);
        Assert.False(HostBridge.TryDequeue(out _));
        Assert.Equal(0, HostBridge.PendingMessages);
    }

    [Fact]
    public async Task Messages_posted_from_many_threads_all_arrive_in_per_thread_order()
    {
        const int threads = 8;
        const int each = 500;
        // A gate that holds the posters back until Set, so that their messages overlap and do not
        // come from one thread after another.
        var start = new ManualResetEventSlim();
        var posters = Enumerable.Range(0, threads).Select(t => Task.Run(() =>
        {
            start.Wait();
            for (var i = 0; i < each; i++)
            {
                HostBridge.PostMessage("T" + t, "m", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        })).ToArray();

        start.Set();
        var received = new List<HostMessage>();
        // This task alone touches received until it has been awaited, so a plain List is enough.
        var drain = Task.Run(async () =>
        {
            // The "frame loop": drains at the start of each frame while the host keeps posting.
            while (received.Count < threads * each)
            {
                while (HostBridge.TryDequeue(out var m))
                {
                    received.Add(m);
                }

                // Gives the thread back between drains, so the posters can get on.
                await Task.Delay(1);
            }
        });
        // A lost message would keep the drain loop going for good; the time limits turn that into
        // a failure.
        await Task.WhenAll(posters).WaitAsync(TimeSpan.FromSeconds(30));
        await drain.WaitAsync(TimeSpan.FromSeconds(30));

        // 8 threads with 500 messages each make 4,000.
        Assert.Equal(threads * each, received.Count);
        // Order is required only within one thread, as the threads may interleave in any way.
        // GroupBy keeps the order of arrival, so each group has to read 0, 1, 2 up to 499.
        foreach (var group in received.GroupBy(m => m.ObjectName))
        {
            Assert.Equal(Enumerable.Range(0, each).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), group.Select(m => m.Argument));
        }
    }

    [Fact]
    public void A_host_can_answer_through_the_queue_from_inside_a_call()
    {
        var host = new FakePhoneHost();
        HostBridge.Activity = new ReflectionHostActivity(host);
        // SetMoreGame posts its answer while CallHost is still running. The answer waits in the
        // queue until it is taken out, so the caller is not re-entered.
        HostBridge.CallHost("SetMoreGame", "MoreGameManager", "setMoreGame", "-1");
        Assert.True(HostBridge.TryDequeue(out var m));
        Assert.Equal(new HostMessage("MoreGameManager", "setMoreGame", "-1"), m);
    }

    [Fact]
    public void Null_parts_of_a_message_become_empty_strings()
    {
        HostBridge.PostMessage(null!, "m", null!);
        Assert.True(HostBridge.TryDequeue(out var m));
        Assert.Equal(new HostMessage("", "m", ""), m);
    }

    /// <summary>Stands in for the phone's activity: a few public methods taking strings.</summary>
    public sealed class FakePhoneHost
    {
        /// <summary>
        /// Holds one entry for each call that got through, with its arguments, so an empty list
        /// proves that no recording method ran.
        /// </summary>
        public List<string> Calls { get; } = new();

        public void ShowAD_YS() => Calls.Add("ShowAD_YS()");

        public void SetEmail(string objectName, string callback, string testValue) => Calls.Add($"SetEmail({objectName},{callback},{testValue})");

        public void SetMoreGame(string objectName, string callback, string testValue) =>
            HostBridge.PostMessage(objectName, callback, testValue); // Answers as the phone would.

        /// <summary>
        /// The int parameter is the point: a call that passes the string "1" must not be converted
        /// to fit.
        /// </summary>
        public void Count(int n) => Calls.Add("Count(" + n + ")");

        /// <summary>
        /// Adds its argument to the message, which shows that it was reached with the value passed
        /// in.
        /// </summary>
        public void Explode(string when) => throw new InvalidOperationException("the ad network is down " + when);
    }

    private sealed class ThrowingHost : IHostActivity
    {
        public void Call(string method, string[] args) => throw new NotSupportedException("nope");
    }
}
