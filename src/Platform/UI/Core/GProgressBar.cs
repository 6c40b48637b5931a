using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.UI;

public enum ProgressTitleType { Percent, ValueAndMax, Value, Max }

/// <summary>
/// A bar between <see cref="min"/> and <see cref="max"/>: its child "bar" is stretched (or, when the
/// child is a filled image, filled) to the value, and its child "title" shows the value.
/// </summary>
public class GProgressBar : GComponent
{
    private double _min, _max = 100, _value = 50;
    private GObject? _barH;
    private float _barMaxWidth;
    private GObject? _title;

    public ProgressTitleType titleType = ProgressTitleType.Percent;

    public bool reverse;

    public double min { get => _min; set { _min = value; Update(); } }

    public double max { get => _max; set { _max = value; Update(); } }

    public double value
    {
        get => _value;
        set
        {
            if (_value == value) return;
            GTween.Kill(this, TweenPropType.Progress);
            _value = value;
            Update();
        }
    }

    /// <summary>The bar child that follows the value, if any.</summary>
    public GObject? bar => _barH;

    protected override void ConstructExtension(PackageItem item)
    {
        base.ConstructExtension(item);
        var desc = item.componentData!;
        _barH = GetChild(desc.progressBar?.bar ?? "bar");
        _title = GetChild("title");
        if (_barH != null) _barMaxWidth = _barH.width;
        if (desc.progressBar != null)
        {
            _min = desc.progressBar.min;
            _max = desc.progressBar.max;
            _value = desc.progressBar.value;
            reverse = desc.progressBar.reverse;
            if (desc.progressBar.titleType != null && Enum.TryParse<ProgressTitleType>(desc.progressBar.titleType, true, out var tt))
                titleType = tt;
        }
        Update();
    }

    /// <summary>Binds a bar child made in code.</summary>
    public void SetBar(GObject barObject)
    {
        _barH = barObject;
        _barMaxWidth = barObject.width;
        Update();
    }

    /// <summary>Moves the value to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public Tweening.Tweener<float> TweenValue(double end, float duration)
    {
        GTween.Kill(this, TweenPropType.Progress);
        return Tweening.Tween.To(() => (float)_value, v => { _value = v; Update(); }, (float)end, duration)
            .SetTarget(GTween.Key(this, TweenPropType.Progress));
    }

    /// <summary>Shows a value without changing <see cref="value"/> (tweens use it).</summary>
    public void Update(double shown)
    {
        double range = _max - _min;
        float percent = range == 0 ? 0 : (float)Math.Clamp((shown - _min) / range, 0, 1);
        if (_title != null)
        {
            _title.text = titleType switch
            {
                ProgressTitleType.Percent => MathF.Floor(percent * 100) + "%",
                ProgressTitleType.ValueAndMax => Math.Round(shown) + "/" + Math.Round(_max),
                ProgressTitleType.Value => Math.Round(shown).ToString(),
                _ => Math.Round(_max).ToString(),
            };
        }
        if (_barH is GImage { fillMethod: not FillMethod.None } img) img.fillAmount = percent;
        else if (_barH is GLoader { fillMethod: not FillMethod.None } ld) ld.fillAmount = percent;
        else if (_barH != null)
        {
            float w = MathF.Round(_barMaxWidth * percent);
            if (reverse) _barH.SetXY(_barH.x + _barH.width - w, _barH.y);
            _barH.width = w;
        }
    }

    private void Update() => Update(_value);
}
