using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace ThiefTown.Desktop.Frames;

/// <summary>One frame's times, in milliseconds, and the bytes its thread allocated.</summary>
public readonly record struct FrameTimes(double Update, double Draw, double Total, long Allocated = 0);

/// <summary>
/// Per-frame update, draw and total times of a run (and the bytes each frame allocated, which a steady
/// frame keeps at zero), kept in arrays sized up front so recording a frame allocates nothing, and
/// written as CSV or JSON (by the file's extension) with the run's median and 95th percentile.
/// </summary>
public sealed class FrameStats
{
    private const int DEFAULT_CAPACITY = 1 << 14;

    private FrameTimes[] _frames;
    private int _count;

    public FrameStats(int capacity = DEFAULT_CAPACITY) => _frames = new FrameTimes[Math.Max(16, capacity)];

    public int Count => _count;

    public FrameTimes this[int index] => index < _count ? _frames[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Records a frame from <see cref="Stopwatch"/> timestamps: start, update done, draw done, frame done.</summary>
    public void Add(long start, long updated, long drawn, long end, long allocated = 0) =>
        Add(new FrameTimes(Milliseconds(updated - start), Milliseconds(drawn - updated), Milliseconds(end - start), allocated));

    public void Add(FrameTimes frame)
    {
        if (_count == _frames.Length) Array.Resize(ref _frames, _frames.Length * 2);
        _frames[_count++] = frame;
    }

    /// <summary>The value below which <paramref name="percent"/> of the frames lie (nearest rank), per column.</summary>
    public FrameTimes Percentile(double percent)
    {
        if (_count == 0) return default;
        return new FrameTimes(Rank(f => f.Update, percent), Rank(f => f.Draw, percent), Rank(f => f.Total, percent),
            (long)Rank(f => f.Allocated, percent));
    }

    public FrameTimes Median => Percentile(50);

    public FrameTimes P95 => Percentile(95);

    private double Rank(Func<FrameTimes, double> column, double percent)
    {
        var values = new double[_count];
        for (int i = 0; i < _count; i++) values[i] = column(_frames[i]);
        Array.Sort(values);
        int rank = (int)Math.Ceiling(percent / 100.0 * _count);
        return values[Math.Clamp(rank - 1, 0, _count - 1)];
    }

    /// <summary>Bytes allocated in the frames after the first <paramref name="skip"/> (the warm-up).</summary>
    public long AllocatedAfter(int skip)
    {
        long sum = 0;
        for (int i = Math.Max(0, skip); i < _count; i++) sum += _frames[i].Allocated;
        return sum;
    }

    /// <summary>JSON for a .json file, else CSV: one row per frame, then rows "median" and "p95".</summary>
    public string Format(string path) =>
        Path.GetExtension(path).Equals(".json", StringComparison.OrdinalIgnoreCase) ? ToJson() : ToCsv();

    public void Write(string path) => File.WriteAllText(path, Format(path));

    private string ToCsv()
    {
        var sb = new StringBuilder("frame,update_ms,draw_ms,total_ms,allocated_bytes\n");
        for (int i = 0; i < _count; i++) Row(sb, (i + 1).ToString(CultureInfo.InvariantCulture), _frames[i]);
        Row(sb, "median", Median);
        Row(sb, "p95", P95);
        return sb.ToString();
    }

    private static void Row(StringBuilder sb, string label, FrameTimes f) =>
        sb.Append(label).Append(',').Append(Number(f.Update)).Append(',').Append(Number(f.Draw)).Append(',').Append(Number(f.Total))
          .Append(',').Append(f.Allocated.ToString(CultureInfo.InvariantCulture)).Append('\n');

    private string ToJson()
    {
        var sb = new StringBuilder("{\n  \"frames\": [\n");
        for (int i = 0; i < _count; i++)
        {
            sb.Append("    ");
            Object(sb, _frames[i]);
            sb.Append(i + 1 < _count ? ",\n" : "\n");
        }
        sb.Append("  ],\n  \"median\": ");
        Object(sb, Median);
        sb.Append(",\n  \"p95\": ");
        Object(sb, P95);
        sb.Append("\n}\n");
        return sb.ToString();
    }

    private static void Object(StringBuilder sb, FrameTimes f) =>
        sb.Append("{ \"update_ms\": ").Append(Number(f.Update)).Append(", \"draw_ms\": ").Append(Number(f.Draw))
          .Append(", \"total_ms\": ").Append(Number(f.Total))
          .Append(", \"allocated_bytes\": ").Append(f.Allocated.ToString(CultureInfo.InvariantCulture)).Append(" }");

    private static string Number(double ms) => ms.ToString("0.####", CultureInfo.InvariantCulture);

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
