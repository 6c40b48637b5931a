/*
 * Lets a combination be entered dial by dial. CreateGraduate builds the marks that Decrypt later
 * colours; Rotate moves the given dial by one graduation and eases it there; once it rests,
 * Decrypt turns _target into a graduation number and tries it through the base class. A right
 * value hands over to the next dial through SwitchLock, a wrong one leaves the same dial active.
 * All dials share the one _target and _rotating.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Characters;

/// <summary>
/// A dial safe: graduation marks around each dial, the active dial turned one graduation at a time,
/// the mark at the pointer tried, then the next dial. Dials are coloured through their renderers'
/// own tint, so no material is shared between them.
/// </summary>
public class DecryptCoffer : DecryptBasic
{
    [SerializeField] private List<Renderer> _lstLock = new();
    /// <summary>
    /// The duration is per degree turned: at 0.002 a 9-degree step takes 0.018.
    /// </summary>
    [SerializeField] private TweenParameter<Ease> _rotateParam = new(0.002f, Ease.OutQuad);
    [SerializeField] private GameObject? _graduatePref = null;
    /// <summary>Per dial: x graduations, y and z a mark's local position on its holder.</summary>
    [SerializeField] private List<Vector3> _lstConfig = new();
    /// <summary>
    /// A mark's place in its dial's list is taken as its graduation number when Decrypt colours it.
    /// </summary>
    private readonly Dictionary<Renderer, List<Renderer>> _dicGraduate = new();
    private Tween? _rotateTween;
    private int _rotating;
    private float _target;
    [SerializeField] private Color _tip = Color.green;
    [SerializeField] private Color _record = Color.red;
    [SerializeField] private Color _normol = Color.white;
    [SerializeField] private Color _disable = Color.gray;
    private int _current;

    public int current => _current;
    public float target => _target;
    public bool rotating => _rotating != 0;

    protected override void Start() => ColourDials();

    public static float SingleRotationGraduate(float count) => count <= 0f ? 0f : 360f / count;

    public void CreateGraduate()
    {
        for (int i = 0; i < _lstLock.Count && i < _lstConfig.Count; i++)
        {
            var dial = _lstLock[i];
            if (!_dicGraduate.TryGetValue(dial, out var marks)) _dicGraduate[dial] = marks = new List<Renderer>();
            var config = _lstConfig[i];
            int n = (int)config.X;
            float step = SingleRotationGraduate(n);
            for (int j = 0; j < n; j++)
            {
                var holder = new GameObject(string.Format("Point_{0}", j));
                holder.transform.SetParent(dial.transform, false);
                holder.transform.localPosition = Vector3.Zero;
                if (_graduatePref == null) continue;
                var mark = GameObject.Instantiate(_graduatePref, holder.transform);
                mark.transform.localPosition = new Vector3(0f, config.Y, config.Z);
                // Marks are laid out against the turn: with 40 graduations mark 1 sits at 351
                // degrees, so turning the dial to 9 brings it to 0, and 9 / 9 reads as graduation
                // 1.
                holder.transform.localEulerAngles = new Vector3(0f, 0f, step * (n - j));
                if (mark.GetComponentInChildren<Renderer>() is var r && r != null) marks.Add(r);
            }
        }
    }

    public void Rotate(int index, bool forth)
    {
        if (index < 0 || index >= _lstLock.Count || index >= _lstConfig.Count) return;
        int direction = forth ? 1 : -1;
        // A repeat in the same direction is dropped until the turn ends; the opposite direction
        // goes through and takes the target back one step.
        if (_rotating == direction) return;
        float step = SingleRotationGraduate(_lstConfig[index].X);
        // Keeps the target from 0 up to 360: one 9-degree step back from 0 gives 351.
        _target = ((_target + direction * step + 360f) % 360f + 360f) % 360f;
        _rotating = direction;
        var dial = _lstLock[index].transform;
        float delta = ((_target - dial.localEulerAngles.Z) % 360f + 360f) % 360f;
        // Measures the shorter way round, so going from 0 to 351 is timed as 9 degrees, not 351.
        if (delta > 180f) delta -= 360f;
        if (_rotateTween is not null) _rotateTween.Kill();
        _rotateTween = dial.LocalRotateTo(new Vector3(0f, 0f, _target), MathF.Abs(delta) * _rotateParam.duration)
            .SetEase(_rotateParam.ease)
            .OnComplete(() => _rotating = 0);
    }

    public void Decrypt()
    {
        // During a turn _target already holds the goal, so a try has to wait until the dial rests
        // there.
        if (_rotating != 0 || _current < 0 || _current >= _lstLock.Count || _current >= _lstConfig.Count) return;
        int key = GraduationAtPointer(_current);
        bool right = TryDecryption(_current, key, true);
        if (_dicGraduate.TryGetValue(_lstLock[_current], out var marks) && key >= 0 && key < marks.Count)
            marks[key].color = right ? _tip : _record;
        if (!right) return;
        if (CheckSolvedAll()) Log.Info("解密成功！！！！");
        else SwitchLock();
    }

    public void SwitchLock()
    {
        _current++;
        ColourDials();
        // The next dial may rest at another angle, so its first step must start from there and not
        // from the previous dial's target.
        if (_current < _lstLock.Count) _target = _lstLock[_current].transform.localEulerAngles.Z;
    }

    /// <summary>The graduation at the pointer: the nearest whole step, so float error never reads the mark below.</summary>
    private int GraduationAtPointer(int dial)
    {
        int n = (int)_lstConfig[dial].X;
        float step = SingleRotationGraduate(n);
        if (step <= 0f) return 0;
        // With 40 graduations a target of 359.9 rounds to 40, which the remainder below turns back
        // into 0.
        int graduation = (int)MathF.Round(_target / step);
        return n > 0 ? graduation % n : graduation;
    }

    private void ColourDials()
    {
        for (int i = 0; i < _lstLock.Count; i++)
            if (_lstLock[i] != null) _lstLock[i].color = i == _current ? _normol : _disable;
    }

    protected override void OnDestroy()
    {
        if (_rotateTween is not null) _rotateTween.Kill();
    }
}
