using System.Globalization;

namespace Mosslight.Game.Battle;

/// <summary>The object's side of one drop. Its style drives it, and is done when its record goes inactive.</summary>
public abstract class DropBase : Behaviour
{
    /// <summary>The speed gained in each frame.</summary>
    protected int addSpeed;

    [RunTimeOnly]
    public DropInfo info { get; private set; } = new();

    /// <summary>Not left to the start hook: a heart is asked to fly in the very frame in which it fell.</summary>
    public virtual void Begin(DropInfo dropped)
    {
        info = dropped;
        addSpeed = GlobalConfig.dropPropAddSpeed;
    }

    public abstract void update(float deltaTime);

    public virtual void dispose()
    {
        Destroy();
        ObjectPoolManager.Instance.Release(Object.Name, Object);
        info.destroy();
    }

    /// <summary>
    /// A heart gives its per mille of the hero's health. CURE_ADDITION counts here, and again in the heal.
    /// </summary>
    protected void executeGetDropProp()
    {
        if (info is not { type: ItemTypeType.BLOOD, itemCfg: { } heart }) return;
        if (GamesManager.avatarMgr.getAvatar(info.attackGUID)?.info is not { } hero) return;
        _ = long.TryParse(heart.itemdata, CultureInfo.InvariantCulture, out long perMille);
        int amount = (int)MathF.Round(hero.getAttributeByType(AttributeType.CURE_ADDITION))
            + (int)(hero.totalHp * perMille / 1000);
        GamesManager.eventMgr.Broadcast(EventIDType.AVATARADDHP, info.attackGUID, amount);
    }
}

/// <summary>Flies to the hero, faster with every frame.</summary>
public sealed class FlyToPlayerAcion : DropBase
{
    private const float Reach = 1;

    /// <summary>Thousandths of a unit a frame.</summary>
    private int _frameSpeed = 2;

    private AvatarBase? _targetOwner;

    public override void Begin(DropInfo dropped)
    {
        base.Begin(dropped);
        _targetOwner = GamesManager.avatarMgr.getAvatar(dropped.attackGUID);
        if (dropped is { type: ItemTypeType.REEL or ItemTypeType.EQUIP, itemCfg: { } item })
        {
            Object.Get<WorldSprite>("child/good")?.Sprite = ResPath.LoadSprite(item.icon, ResPath.ICON_IMG);
        }
    }

    public override void update(float deltaTime)
    {
        if (!_targetOwner.Exists()) info.unActive();
        else if (info.isActive) FlyTowards(_targetOwner.Position);
    }

    public override void dispose()
    {
        _targetOwner = null;
        base.dispose();
    }

    private void FlyTowards(Vector3 goal)
    {
        Object.Position = Geometry.Approach(Object.Position, goal, _frameSpeed * 0.001f);
        _frameSpeed += addSpeed;
        if (Vector3.Distance(Object.Position, goal) >= Reach) return;
        info.unActive();
        executeGetDropProp();
    }
}
