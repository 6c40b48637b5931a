using ThiefTown.Platform.Engine;

namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// The ordered draw passes. A pass that throws is logged once and goes on being called, so one
/// broken layer neither stops the frame nor floods the log.
/// </summary>
public sealed class DrawPassList
{
    private readonly List<IDrawPass> _passes = new();
    private readonly HashSet<IDrawPass> _reported = new();

    public IReadOnlyList<IDrawPass> Passes => _passes;

    /// <summary>Adds a pass after every pass of the same or a lower order.</summary>
    public void Add(IDrawPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        if (_passes.Contains(pass)) return;
        int i = _passes.Count;
        while (i > 0 && _passes[i - 1].Order > pass.Order) i--;
        _passes.Insert(i, pass);
    }

    public void Load()
    {
        foreach (var p in _passes) Guard(p, "Load", static (pass, _) => pass.Load(), null);
    }

    public void Draw3D(DrawContext context)
    {
        for (int i = 0; i < _passes.Count; i++) Guard(_passes[i], "Draw3D", static (pass, c) => pass.Draw3D(c!), context);
    }

    public void Draw2D(DrawContext context)
    {
        for (int i = 0; i < _passes.Count; i++) Guard(_passes[i], "Draw2D", static (pass, c) => pass.Draw2D(c!), context);
    }

    public void Unload()
    {
        for (int i = _passes.Count - 1; i >= 0; i--) Guard(_passes[i], "Unload", static (pass, _) => pass.Unload(), null);
    }

    private void Guard(IDrawPass pass, string what, Action<IDrawPass, DrawContext?> call, DrawContext? context)
    {
        try { call(pass, context); }
        catch (Exception ex)
        {
            if (_reported.Add(pass)) Log.Exception(ex, $"{pass.GetType().Name}.{what}");
        }
    }
}
