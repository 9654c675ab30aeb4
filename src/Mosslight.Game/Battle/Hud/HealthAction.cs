namespace Mosslight.Game.Battle;

/// <summary>
/// Draws a health bar. The front fill jumps and the back one follows, so a hit shows as a pale stripe.
/// </summary>
public sealed class HealthAction : Behaviour
{
    private const float FollowSeconds = 0.3f;
    private const float PlainWidth = 80;
    private const float NumberScale = 1.5f;

    /// <summary>The back fill and the front fill.</summary>
    private Image _hp1 = null!, _hp2 = null!;

    private Label _num = null!;
    private AvatarBase? _avatar;
    private float _curFillAmount = 1;

    /// <summary>Whether the back fill has yet to follow.</summary>
    private bool _isUpdate;

    private float _delayTime = FollowSeconds;

    private AvatarInfo? Owner => _avatar.OrNull()?.info;

    /// <summary>Whether it hangs over the hero.</summary>
    public bool IsHeros => Owner?.type == AvatarType.PLAYER;

    public void Init(SceneObject bar, AvatarBase avatar)
    {
        _avatar = avatar;
        _hp1 = bar.Require<Image>(HealthInfo.Track + "/HP1");
        _hp2 = bar.Require<Image>(HealthInfo.Track + "/HP2");
        _num = bar.Require<Label>(HealthInfo.Track + "/Num");
        _num.Object.LocalScale = new Vector3(NumberScale);
        _num.Object.Active = avatar.info.type == AvatarType.PLAYER;
        ResetHealth();
    }

    /// <summary>Further changes do not put off the back fill: it moves once, to wherever the front then is.</summary>
    public void UpdateHealth(bool isAdd, int num)
    {
        if (Owner is not { totalHp: > 0 } owner) return;
        float share = (float)num / owner.totalHp;
        Show(owner, Math.Clamp(_curFillAmount + (isAdd ? share : -share), 0, 1));
        _isUpdate = true;
    }

    public void ResetHealth()
    {
        if (Owner is not { } owner) return;
        Show(owner, owner.HpRatio);
        _hp1.FillAmount = _curFillAmount;
        setHpItemWidth();
    }

    /// <summary>The bar grows by half as much as buffs have raised the maximum.</summary>
    public void setHpItemWidth()
    {
        if (Owner is not { attributeInCopy: { } own } owner || Object.Rect is not { } rect) return;
        float born = own.getValue(AttributeType.HP_MAX);
        float growth = born > 0 ? (owner.totalHp - born) / born : 0;
        rect.Resize(rect.Size with { X = MathF.Floor(growth * PlainWidth * 0.5f + PlainWidth) });
    }

    public void Clear() => (_avatar, _curFillAmount, _isUpdate, _delayTime) = (null, 1, false, FollowSeconds);

    protected override void OnUpdate()
    {
        if (!_isUpdate) return;
        _delayTime -= World.Clock.Delta;
        if (_delayTime > 0) return;
        _hp1.FillAmount = _curFillAmount;
        (_delayTime, _isUpdate) = (FollowSeconds, false);
    }

    private void Show(AvatarInfo owner, float fill)
    {
        _hp2.FillAmount = _curFillAmount = fill;
        if (_num.Object.Active) _num.Text = $"{owner.Hp}";
    }
}
