namespace Mosslight.Game.Battle;

/// <summary>
/// The look of a map's exit: its number, and the glow that shows it open. The last stage's stays shut.
/// </summary>
public sealed class DoorControl : Behaviour
{
    /// <summary>Shown while the door is open.</summary>
    public SceneObject? effect;

    public WorldText? level;

    public ChapterModule chapterModule => Modules.Chapter;

    public void open()
    {
        if (!DoorTriggerArea.LeadsOn) return;
        bool isWitnessed = effect is { Active: false } && GamesManager.avatarMgr.mainPlayer != null;
        if (isWitnessed) GamesManager.audioMgr.PlaySound(SoundId.Door);
        SetActive(true);
    }

    public void SetActive(bool isOpen) => effect?.Active = isOpen;

    protected override void OnCreated()
    {
        // A map may also be put up just to be looked at, with no game around it.
        if (!GameBoot.IsRunning) return;
        var stage = DoorTriggerArea.LeadsOn ? chapterModule.StageData : null;
        if (stage == null) level?.Text = "";
        else if (StageConfig.Find(stage.stageId) is { } row) level?.Text = HudUtil.GetGateNumStr(row.index);
        SetActive(stage is { isPass: true });
    }
}
