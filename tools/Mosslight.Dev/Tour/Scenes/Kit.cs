namespace Mosslight.Dev;

/// <summary>The sample sheet of the pieces that all screens are built from.</summary>
public sealed class Kit : TourScene
{
    public override void Play()
    {
        using var game = Pilot.OnEmptyStage(Options);
        World.Resources.Load<Template>(ResPath.UI_PREFAB + "dev/KitSheet")!.Instantiate(GamesManager.uiMgr.m_UIRoot);
        Snap(game, "kit");
    }
}
