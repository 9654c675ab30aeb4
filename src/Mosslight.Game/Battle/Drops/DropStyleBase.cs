namespace Mosslight.Game.Battle;

/// <summary>The manager's side of one drop: it finds the item's look, and drives the object that shows it.</summary>
public abstract class DropStyleBase
{
    protected readonly List<DropBase> _dropActions = [];

    public DropInfo info { get; private set; } = new();

    public virtual void reset(DropInfo info)
    {
        this.info = info;
        _dropActions.Clear();
        loadRes();

        // With nothing to fly it would never arrive, and the door would wait for it.
        if (_dropActions.Count == 0) info.unActive();
    }

    public void update(float deltaTime)
    {
        if (!info.isActive || !info.canFlyToPlayer) return;
        for (int i = _dropActions.Count - 1; i >= 0; i--)
        {
            var action = _dropActions[i];
            if (action.Exists() && action.info.isActive) action.update(deltaTime);
            else
            {
                action.dispose();
                _dropActions.RemoveAt(i);
            }
        }
        if (_dropActions.Count == 0) info.unActive();
    }

    public virtual void dispose()
    {
        info.destroy();
        _dropActions.ForEach(action => action.dispose());
        _dropActions.Clear();
    }

    /// <summary>A heart flies at once; all else waits for the last monster.</summary>
    protected virtual void onLoadFinish(string path, string res) =>
        info.canFlyToPlayer = info.type == ItemTypeType.BLOOD;

    private void loadRes()
    {
        if (EffectConfig.Find(info.itemCfg?.modelid ?? 0) is not { } look) return;
        ObjectPoolManager.Instance.Get(ResPath.GetEffectPath(), look.res, isGet: false, isRelease: true);
        onLoadFinish(ResPath.GetEffectPath(), look.res);
    }
}

/// <summary>A drop that flies to the hero.</summary>
public sealed class FlyToPlayerStyle : DropStyleBase
{
    public override void dispose()
    {
        base.dispose();
        ObjectPoolManager.Instance.Release(this);
    }

    protected override void onLoadFinish(string path, string res)
    {
        if (ObjectPoolManager.Instance.Get(path, res) is { } shown)
        {
            shown.Position = info.initPos;
            shown.LocalAngles = info.localRotationEuler;
            // The picture lies on the floor the right way up, however the monster that dropped it faced.
            if (shown.Find("child/good") is { } picture) picture.Rotation = Quaternion.Identity;
            var flight = shown.GetOrAdd<FlyToPlayerAcion>();
            flight.Begin(getdropInfo());
            _dropActions.Add(flight);
        }
        base.onLoadFinish(path, res);
    }

    private DropInfo getdropInfo() => info.Copy();
}
