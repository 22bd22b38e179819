using System.Collections;

namespace Kendara.Engine;

/// <summary>
/// A running timed sequence: a stack of routines (a routine that yields another routine waits
/// for it) and the wait it is suspended on.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour owner;
    internal readonly string? methodName;
    internal readonly IEnumerator rootRoutine;
    readonly Stack<IEnumerator> stack = new();
    internal object? wait;
    internal double resumeAt;
    internal int yieldedFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine, string? methodName)
    {
        this.owner = owner;
        this.methodName = methodName;
        rootRoutine = routine;
        stack.Push(routine);
    }

    /// <summary>True once the sequence has run to its end or was stopped.</summary>
    public bool isDone { get; private set; }

    internal void Stop()
    {
        isDone = true;
        stack.Clear();
        wait = null;
    }

    /// <summary>Runs the sequence until its next wait; nested routines run at once.</summary>
    internal void Step(Runtime rt)
    {
        while (!isDone)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Stop();
                rt.CatchError(e, $"{owner.GetType().Name} timed sequence on '{owner.name}'");
                return;
            }
            if (isDone) return; // stopped from inside its own step
            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    isDone = true;
                    return;
                }
                continue;
            }
            var current = top.Current;
            if (current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            wait = current;
            yieldedFrame = rt.FrameCount;
            resumeAt = current switch
            {
                WaitForSeconds w => rt.GameTime + TimeMath.Seconds(w.seconds),
                WaitForSecondsRealtime w => rt.RealTime + TimeMath.Seconds(w.seconds),
                _ => 0,
            };
            return;
        }
    }

    /// <summary>
    /// Whether the wait is over in the frame phase that resumes ordinary waits. Every wait lasts
    /// into a later frame at least, so a zero-second wait is still one frame.
    /// </summary>
    internal bool ReadyInFramePhase(Runtime rt) => yieldedFrame < rt.FrameCount && wait switch
    {
        WaitForSeconds => rt.GameTime >= resumeAt - TimeMath.Epsilon,
        WaitForSecondsRealtime => rt.RealTime >= resumeAt - TimeMath.Epsilon,
        WaitForEndOfFrame or WaitForFixedUpdate => false,
        Coroutine other => other.isDone,
        CustomYieldInstruction c => !SafeKeepWaiting(c, rt),
        _ => true,
    };

    bool SafeKeepWaiting(CustomYieldInstruction c, Runtime rt)
    {
        try
        {
            return c.keepWaiting;
        }
        catch (Exception e)
        {
            Stop();
            rt.CatchError(e, $"{owner.GetType().Name} timed sequence on '{owner.name}'");
            return true;
        }
    }
}
