using System.Collections.Concurrent;
using System.Reflection;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Platform.Timing;

/// <summary>
/// Delayed named calls of component operations, run on the main thread in due order (ties in the
/// order they were scheduled). Nothing is ever cancelled.
/// </summary>
public sealed class TimerQueue(GameClock clock)
{
    private readonly ConcurrentDictionary<(Type, string), MethodInfo?> methodCache = new();
    private readonly List<Entry> pending = [];
    private long sequence;

    public int Count => pending.Count;

    /// <summary>The scene time the next call is due at; null when none is scheduled.</summary>
    public double? NextDueAt => pending.Count == 0 ? null : pending.Min(e => e.Due);

    public void Schedule(Component target, string methodName, float seconds)
    {
        var method = Resolve(target.GetType(), methodName)
            ?? throw new ArgumentException($"{target.GetType().Name} has no operation {methodName}.", nameof(methodName));
        pending.Add(new Entry(clock.Now + Math.Max(0, seconds), sequence++, target, method));
    }

    /// <summary>Runs every call that is due by now, including calls that those calls schedule for now.</summary>
    public void RunDue()
    {
        while (true)
        {
            var next = -1;
            for (var i = 0; i < pending.Count; i++)
            {
                if (pending[i].Due <= clock.Now + 1e-9 && (next < 0 || Earlier(pending[i], pending[next])))
                {
                    next = i;
                }
            }

            if (next < 0)
            {
                return;
            }

            var entry = pending[next];
            pending.RemoveAt(next);
            entry.Method.Invoke(entry.Target, null);
        }
    }

    private static bool Earlier(Entry a, Entry b) => a.Due < b.Due || (a.Due == b.Due && a.Sequence < b.Sequence);

    private MethodInfo? Resolve(Type type, string name) =>
        methodCache.GetOrAdd((type, name), key =>
        {
            for (var t = key.Item1; t is not null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, []);
                if (m is not null)
                {
                    return m;
                }
            }

            return null;
        });

    private readonly record struct Entry(double Due, long Sequence, Component Target, MethodInfo Method);
}
