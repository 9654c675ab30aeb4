namespace Mosslight.Game.Battle;

/// <summary>One avatar's health bar, taken from the pool for as long as its owner needs it.</summary>
public sealed class HealthInfo : BaseData
{
    public const string Template = "HealthItem";
    private const float Lift = 30;

    private SceneObject? _healthObj;
    private HealthAction? _healthAction;

    public HealthInfo(AvatarBase avatar)
    {
        Avatar = avatar;
        _healthObj = Overhead.Take(Template);
        if (_healthObj == null) return;

        // A pooled bar keeps the colour of its last owner, so an escort's is set too.
        string fill = avatar.info.type switch { AvatarType.PLAYER => "hp1", AvatarType.MONSTER => "hp5", _ => "hp2" };
        _healthObj.SetSprite("HP2", fill, ResPath.HP_IMG);
        GamesManager.uiMgr.AttachHealth(_healthObj, Template);

        // A monster that stands just behind the hero would hide the hero's health with its own bar.
        _healthObj.SiblingIndex = avatar.info.type == AvatarType.PLAYER ? int.MaxValue : 0;
        UpdatePosition();
        _healthAction = _healthObj.GetOrAdd<HealthAction>();
        _healthAction.Init(_healthObj, avatar);
    }

    public AvatarBase? Avatar { get; private set; }

    /// <summary>The widget; null when there is none.</summary>
    public SceneObject? Bar => _healthObj;

    public void UpdatePosition()
    {
        if (_healthObj != null && Avatar.Exists()) Overhead.Place(_healthObj, Overhead.HeadOf(Avatar), Lift);
    }

    public void UpdateHealth(bool isAdd, int value) => _healthAction?.UpdateHealth(isAdd, value);

    public void ResetHealth() => _healthAction?.ResetHealth();

    public void SetVisible(bool visible) => _healthObj?.Active = visible;

    public override void destroy()
    {
        base.destroy();
        _healthAction?.Clear();
        ObjectPoolManager.Instance.Release(Template, _healthObj);
        (Avatar, _healthAction, _healthObj) = (null, null, null);
    }
}
