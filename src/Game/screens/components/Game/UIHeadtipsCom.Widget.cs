using System.Globalization;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.UI.Game;

// The build-cost tip of a sample room: the coins still to pay, shown while the build is open.
public partial class UIHeadtipsCom
{
    private ExhibitData? _data;
    private int _max;
    private Transform? _uiPoint;
    private float _cache = -1f;

    /// <summary>Follows <paramref name="data"/>'s build progress; with no record it stays empty.</summary>
    public void SetData(ExhibitData? data, int max, Transform? uiPoint)
    {
        if (data == null) return;
        _data = data;
        _max = max;
        _uiPoint = uiPoint;
        _cache = -1f;
        data.onProgressUpdate += OnUpdateUI;
        OnUpdateUI(data.progress);
    }

    private void OnUpdateUI(float progress)
    {
        if (_data == null || progress == _cache) return;
        _cache = progress;
        if (txtCount != null)
            txtCount.text = ((int)Math.Round((1 - progress) * _max, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
        alpha = _data.stage != 1 && _cache <= 1 && !_data.lockState ? 1f : 0f;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_data == null) return;
        if (alpha == 0f && !_data.lockState) alpha = _data.stage <= 0 && _cache <= 1 ? 1f : 0f;
        WorldFollow.Follow(this, _uiPoint);
    }

    public override void Dispose()
    {
        if (_data != null) _data.onProgressUpdate -= OnUpdateUI;
        _data = null;
        base.Dispose();
    }
}
