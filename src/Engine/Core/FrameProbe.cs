using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace RacketRoad.Engine.Core;

/// <summary>
/// A developer's stopwatch over the parts of a frame: time and bytes allocated, summed per part while
/// <see cref="Enabled"/>. Off, it costs one test per part.
/// </summary>
[SuppressMessage(
    "ApiDesign",
    "RS0030",
    Justification = "It measures how long the machine takes over a part; nothing that plays reads it."
)]
public sealed class FrameProbe
{
    private readonly Dictionary<object, Section> sections = [];

    public bool Enabled { get; set; }

    /// <summary>The parts measured so far, keyed by a system, a component type or a name.</summary>
    public IReadOnlyDictionary<object, Section> Sections => sections;

    public void Clear() => sections.Clear();

    /// <summary>Runs <paramref name="action"/> on <paramref name="argument"/>, measured under <paramref name="key"/>.</summary>
    public void Measure<T>(object key, Action<T> action, T argument)
    {
        if (!Enabled)
        {
            action(argument);
            return;
        }
        var (started, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        try
        {
            action(argument);
        }
        finally
        {
            var section = sections.GetValueOrDefault(key);
            sections[key] = new Section(
                section.Ticks + Stopwatch.GetTimestamp() - started,
                section.Bytes + GC.GetAllocatedBytesForCurrentThread() - allocated,
                section.Calls + 1
            );
        }
    }

    /// <summary>What one part cost, summed over every call.</summary>
    public readonly record struct Section(long Ticks, long Bytes, int Calls)
    {
        public double Milliseconds => Ticks * 1000d / Stopwatch.Frequency;
    }
}
