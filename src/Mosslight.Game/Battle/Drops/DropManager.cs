namespace Mosslight.Game.Battle;

/// <summary>
/// Keeps what lies on the ground until it flies to the hero, paused or not. Only hearts do anything when they arrive:
/// the rest is a show of what the server will grant.
/// </summary>
public sealed partial class DropManager : BaseManager
{
    /// <summary>How far from the dead monster things land.</summary>
    private const float NearestScatter = 0.5f, FarthestScatter = 3;

    private readonly List<DropStyleBase> _dropStlyes = [];
    private ChapterModule _chapterModule = null!;
    private bool _flyToPlayer;

    /// <summary>True from the release until the last drop has arrived. The door waits for that.</summary>
    public bool dropFlying => _flyToPlayer;

    public override void init() => _chapterModule = Modules.Chapter;

    public override void update(float deltaTime)
    {
        if (_dropStlyes.Count == 0 && _flyToPlayer)
        {
            GamesManager.audioMgr.StopSound(SoundId.DropsFlying);
            _flyToPlayer = false;
        }
        for (int i = _dropStlyes.Count - 1; i >= 0; i--)
        {
            var drop = _dropStlyes[i];
            if (drop.info.isActive) drop.update(deltaTime);
            else
            {
                drop.dispose();
                _dropStlyes.RemoveAt(i);
            }
        }
    }

    public void createDrop(ItemConfig? itemCfg, string attackGuid, string targetGuid, AvatarBase targetAvBase)
    {
        if (itemCfg == null) return;
        var drop = ObjectPoolManager.Instance.Get<FlyToPlayerStyle>();
        drop.reset(new DropInfo
        {
            type = itemCfg.type,
            itemCfg = itemCfg,
            attackGUID = attackGuid,
            targetGUID = targetGuid,
            initPos = Utils.randomPos(
                targetAvBase.navAgent, targetAvBase.Position, FarthestScatter, NearestScatter, 1, 360),
            localRotationEuler = targetAvBase.Object.LocalAngles,
        });
        _dropStlyes.Add(drop);
    }

    /// <summary>Releases everything that lies on the ground.</summary>
    public void canFlyToPlayer()
    {
        _flyToPlayer = true;
        if (_dropStlyes.Count == 0) return;
        _dropStlyes.ForEach(drop => drop.info.canFlyToPlayer = true);
        GamesManager.audioMgr.PlaySound(SoundId.DropsFlying, false);
    }

    public void clearDrops() => _dropStlyes.ForEach(drop => drop.info.unActive());
}
