/*
 * Checks calls that a Behaviour schedules by method name, using a Caller that notes what ran and
 * in which frame. Tests schedule on it, step the headless run and compare the notes with delays
 * converted at 60 frames a second. Delays follow game time, so a time scale of 0 holds them back.
 */
namespace Kendara.Engine.Tests.Core;

public class DelayedCallTests
{
    sealed class Caller : Behaviour
    {
        public readonly List<(string what, int frame)> calls = new();

        void Ping() => calls.Add(("ping", Time.frameCount));
        void Pong() => calls.Add(("pong", Time.frameCount));
        /// <summary>
        /// Notes itself before cancelling, so the list shows that it ran. CancelInvoke without a
        /// name drops every pending call of this behaviour.
        /// </summary>
        void StopBoth()
        {
            calls.Add(("stop", Time.frameCount));
            CancelInvoke();
        }
        /// <summary>
        /// Exists to be refused: a call by name has no value to pass for the parameter.
        /// </summary>
        void NeedsArgument(int value) => calls.Add(("argument", value));
    }

    [Fact]
    public void Invoke_calls_the_named_method_once_after_its_delay_and_can_be_cancelled()
    {
        using var app = Boot.Empty();
        var c = Boot.Make<Caller>("C");
        var start = Time.frameCount;
        c.Invoke("Ping", 0.5f);
        c.Invoke("Pong", 0.5f);
        Assert.True(c.IsInvoking("Ping"));
        Assert.True(c.IsInvoking());

        c.CancelInvoke("Pong");
        Assert.False(c.IsInvoking("Pong"));
        // 0.5 s is 30 frames, so after 29 nothing may have run and the next step must call Ping.
        app.Step(29);
        Assert.Empty(c.calls);
        app.Step();
        Assert.Equal(new[] { ("ping", start + 30) }, c.calls);
        Assert.False(c.IsInvoking());
        app.RunFor(1);
        Assert.Single(c.calls);
    }

    [Fact]
    public void InvokeRepeating_keeps_its_rhythm_in_game_time_until_cancelled()
    {
        using var app = Boot.Empty();
        var c = Boot.Make<Caller>("C");
        var start = Time.frameCount;
        c.InvokeRepeating("Ping", 0.1f, 0.2f);

        app.RunFor(1);
        // 0.1, 0.3, 0.5, 0.7 and 0.9 s.
        Assert.Equal(new[] { 6, 18, 30, 42, 54 }, c.calls.Select(x => x.frame - start));

        Time.timeScale = 0;
        app.RunFor(1);
        Assert.Equal(5, c.calls.Count);
        // Time runs again before the cancel, so the silence that follows comes from CancelInvoke
        // and not from the pause.
        Time.timeScale = 1;

        c.CancelInvoke();
        app.RunFor(1);
        Assert.Equal(5, c.calls.Count);
        Assert.False(c.IsInvoking("Ping"));
    }

    [Fact]
    public void A_delayed_call_can_cancel_the_others_and_dies_with_its_object()
    {
        using var app = Boot.Empty();
        var c = Boot.Make<Caller>("C");
        c.InvokeRepeating("Ping", 0.1f, 0.1f);
        // Falls between the second Ping at 0.2 s and the third at 0.3 s, so exactly two pings come
        // before the stop.
        c.Invoke("StopBoth", 0.25f);
        app.RunFor(1);
        Assert.Equal(new[] { "ping", "ping", "stop" }, c.calls.Select(x => x.what));

        var doomed = Boot.Make<Caller>("Doomed");
        doomed.Invoke("Ping", 0.1f);
        // Destroyed before the 0.1 s have passed. The managed list can still be read afterwards,
        // which lets the test see that Ping never ran.
        Object.Destroy(doomed.gameObject);
        app.RunFor(1);
        Assert.Empty(doomed.calls);
    }

    [Fact]
    public void A_name_without_a_method_to_call_is_logged_and_ignored()
    {
        using var app = Boot.Empty();
        var c = Boot.Make<Caller>("C");
        c.Invoke("Missing", 0);
        c.Invoke("NeedsArgument", 0);
        // Both names are turned down at the Invoke call itself, so nothing is pending even before
        // the next frame.
        Assert.False(c.IsInvoking());
        app.Step();
        Assert.Empty(c.calls);
        Assert.Equal(2, app.Logs.Count(l => l.Contains("couldn't be called")));
    }
}
