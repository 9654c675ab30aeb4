namespace Mosslight.Game.Growth;

/// <summary>
/// Shows what the player has just received, and holds the game meanwhile. Opens with a list of <see cref="CPair"/>,
/// and optionally the guid of the avatar that gave it, which leaves when the panel closes.
/// </summary>
[Panel(PanelType.ITEMPREVIEW)]
public sealed class ItemPreviewPanel : BaseUIPanel
{
    /// <summary>Degrees a second.</summary>
    private const float LightSpin = -100;

    private string guid = "";

    public static void Show(List<CPair> rewards) => GamesManager.uiMgr.OpenUI(PanelType.ITEMPREVIEW, rewards);

    public override void onInit()
    {
        OnClick("Close", OnClickClose);
        SetText("Background/Tips1", Utils.GLan(TextId.TapToCollect));
    }

    public override void onShow(object[] param)
    {
        GamesManager.audioMgr.PlaySound(SoundId.RewardsShown);
        GamesManager.pause();
        if (param is not [List<CPair> rewards, .. var rest])
        {
            OnClickClose();
            return;
        }

        guid = rest is [string giver, ..] ? giver : "";
        foreach (var ((itemId, count), order) in rewards.Select((reward, order) => (reward, order)))
        {
            var cell = ItemCell.Create(Child("Background/Items"), itemId);
            cell.ShowItem(itemId, count, atPointer: false);
            cell.SetText("Name", ItemConfig.Find(itemId) is { } item ? Utils.GLan(item.name) : "");
            RewardPop.Play(cell, order);
        }
    }

    public override void onUpdate(float deltaTime) =>
        Child("Background/Light").LocalAngles += new Vector3(0, 0, LightSpin * World.Clock.Delta);

    public override void onDestroy()
    {
        GamesManager.resume();
        AdventureManager.LetGo(guid);
        guid = "";
    }

    private void OnClickClose()
    {
        Close();
        GamesManager.resume();
    }
}
