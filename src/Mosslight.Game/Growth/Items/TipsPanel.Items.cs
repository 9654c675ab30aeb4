/*
 * Fills the tooltip for items, bag items, gear and buffs, and holds the helpers that the pet
 * tooltips use too. The modes share one set of blocks, so a mode has to hide what it doesn't use
 * as well as reveal what it does: a block left alone keeps its last state. Gear is looked up
 * through _guid, which must be set before DrawGear runs. Items and buffs are placed by the pointer
 * as the last step, once their texts and heights are final.
 */
namespace Mosslight.Game.Growth;

// The tooltips of items, gear and buffs, and the blocks that all modes share.
public sealed partial class TipsPanel
{
    private const string NameLabel = Header + "/label_name";
    private const string LevelLabel = Header + "/label_level";
    private const string SlotLabel = Header + "/label_type";
    private const string DescriptionColor = "56FDFF";
    private const string SourceColor = "42FF4B";
    /// <summary>
    /// Tied to the labels shuxing1 and shuxing2 of the bonus block; raising it needs a further
    /// label there.
    /// </summary>
    private const int BonusLines = 2;

    private const float PlainHeaderHeight = 140;
    private const float DescriptionPadding = 30;
    private const float BuffTitleGap = 15;
    private const float BuffPadding = 25;

    /// <summary>Where the name sits when it is the header's only line, and when others follow it.</summary>
    private static readonly Vector2 NameAlone = new(0, -53), NameOnTop = new(0, -8);

    /// <summary>
    /// Hiding comes before the lookup, so an unknown id leaves the blocks hidden, the old face in
    /// the header and the popup unmoved.
    /// </summary>
    private void DrawItem(int itemId, SceneObject? target)
    {
        HideAllButDescription();
        if (ItemConfig.Find(itemId) is not { } item) return;
        switch (item.type)
        {
            // With the level and slot lines hidden the name is the header's sole line, so the
            // header gets a fixed height and the name moves down into it.
            case ItemTypeType.CONSUME or ItemTypeType.REEL or ItemTypeType.BLOOD:
                SetHeight(Header, PlainHeaderHeight);
                Require<UiRect>(NameLabel).Offset = NameAlone;
                break;
            // DrawSlot reveals the slot line that HideAllButDescription has just hidden, so the
            // name moves up to make room.
            case ItemTypeType.EQUIP:
                DrawSlot(item);
                Require<UiRect>(NameLabel).Offset = NameOnTop;
                break;
        }
        DrawFace(item);
        PlaceAtPointer(Popup, target, Popup);
    }

    /// <summary>
    /// Unlike DrawItem, this leaves the header's height and the popup's position as they are, and
    /// shows no slot even for gear.
    /// </summary>
    private void DrawBagItem(int itemId)
    {
        HideAllButDescription();
        if (ItemConfig.Find(itemId) is not { } item) return;
        DrawFace(item);
        Require<UiRect>(NameLabel).Offset = NameAlone;
    }

    /// <summary>
    /// The item id gives the name, icon and slot; _guid gives the piece's own level, attribute and
    /// bonuses. If either lookup fails, the price is hidden and the rest stays as it was.
    /// </summary>
    private void DrawGear(int itemId)
    {
        Hide(PriceBlock);
        if (ItemConfig.Find(itemId) is not { } item || Modules.Equip.GetEquipData(_guid) is not { } piece) return;
        CaptionWear(piece.loaded ? TextId.TakeOff : TextId.Wear);
        CaptionStrengthen(TextId.StrengthenGear);
        Reveal(WearBlock, WearButton, StrengthenButton, ComposeButton, WashButton);
        Hide(VideoButton, FeedButton, $"{BaseBlock}/shuxing1add");
        // Upgrading, merging and reforging may still be locked: their keys look it, and a tap says what opens them.
        LookLocked(StrengthenButton, !GamesManager.unlockMgr.IsUnlock(UnlockIdType.EQUIP_UP));
        LookLocked(ComposeButton, !GamesManager.unlockMgr.IsUnlock(UnlockIdType.EQUIP_COMPOSE));
        LookLocked(WashButton, !GamesManager.unlockMgr.IsUnlock(UnlockIdType.EQUIP_WASH));

        DrawFace(item);
        DrawLevel(piece.level);
        DrawSlot(item);
        SetText($"{BaseBlock}/shuxing1", $"{Utils.GetAttributeName(piece.attr.key)} +{piece.attr.value}");
        SetVisible(BonusBlock, piece.additions.Count > 0);
        DrawBonuses(piece.additions.ConvertAll(line => line.Describe()));
    }

    private void DrawBuff(int buffId, SceneObject? target)
    {
        const string background = TextPopup + "/Image";
        if (BuffConfig.Find(buffId) is { } buff)
        {
            var (title, body) = (Require<Label>($"{background}/Title"), Require<Label>($"{background}/Desc"));
            (title.Text, body.Text) = (Utils.GLan(buff.name), Utils.GLan(buff.description));
            // The background grows with both texts, so they must be set before the heights are
            // read: a title of 30 and a body of 60 give 30 + 15 + 60 + 25 = 130.
            SetHeight(background, title.PreferredHeight + BuffTitleGap + body.PreferredHeight + BuffPadding);
        }
        PlaceAtPointer(TextPopup, target, background);
    }

    /// <summary>
    /// The icon and name in the header stay too, and the description block is left for
    /// DrawDescription to show or hide.
    /// </summary>
    private void HideAllButDescription() =>
        Hide(BaseBlock, BonusBlock, PriceBlock, WearBlock, ActionBlock, LevelLabel, SlotLabel);

    private void DrawFace(ItemConfig item)
    {
        DrawName(item.icon, item.name, item.quality);
        DrawDescription(item);
    }

    private void DrawName(string icon, int name, int quality)
    {
        Child($"{Header}/Item").ShowPicture(icon, quality);
        SetText(NameLabel, Utils.ColorText(Utils.GLan(name), Utils.GetColor(quality)));
    }

    private void DrawLevel(int level) => SetText(LevelLabel, Utils.GLan(TextId.TipLevel, level));

    private void DrawSlot(ItemConfig item)
    {
        bool isChinese = SettingConfig.languageIdx == LanguageType.CHINESE;
        string[] slots = isChinese ? GlobalConfig.placename : GlobalConfig.placenameEN;
        // type1 counts from 1, so 1 reads slots[0]. A value of 0 or one past the end finds no
        // name, and the label keeps its text and visibility.
        if (slots.ElementAtOrDefault(item.type1 - 1) is not { } slot) return;
        SetText(SlotLabel, Utils.GLan(TextId.TipSlot, slot));
        Reveal(SlotLabel);
    }

    private void DrawDescription(ItemConfig item)
    {
        (string Text, string Color)[] parts =
            [(Utils.GLan(item.desc), DescriptionColor), (Utils.GLan(item.source), SourceColor)];
        // Empty texts are dropped before joining, so an item without a source gets no trailing
        // blank line.
        var lines = parts.Where(part => part.Text != "").Select(part => Utils.ColorText(part.Text, part.Color));

        var label = Require<Label>($"{DescriptionBlock}/Text");
        // The verbatim string matches a backslash followed by the letter n, as typed in a text,
        // and turns the pair into a real line break.
        label.Text = string.Join('\n', lines).Replace(@"\n", "\n");
        SetVisible(DescriptionBlock, label.Text != "");
        SetHeight(DescriptionBlock, label.PreferredHeight + DescriptionPadding);
    }

    /// <summary>
    /// Writes both labels on every call: a missing or null line becomes empty text, which clears
    /// what an earlier tooltip left, and a third line is dropped.
    /// </summary>
    private void DrawBonuses(List<string?> lines)
    {
        for (int i = 0; i < BonusLines; i++) SetText($"{BonusBlock}/shuxing{i + 1}", lines.ElementAtOrDefault(i) ?? "");
    }

    private void CaptionWear(int text) => SetText($"{WearButton}/label_wear", Utils.GLan(text));

    /// <summary>A locked key is tinted and wears the padlock of the gear page's keys.</summary>
    private void LookLocked(string button, bool isLocked)
    {
        Require<Button>(button).LooksLocked = isLocked;
        SetVisible($"{button}/Lock", isLocked);
    }

    private void CaptionStrengthen(int text) => SetText($"{StrengthenButton}/label_strong", Utils.GLan(text));

    private void PlaceAtPointer(string popup, SceneObject? target, string keptInView)
    {
        // Its height follows from the blocks just shown, and must be known before it can be kept on the screen.
        Layouts.Rebuild(Child(popup));
        Utils.SetUIPosRelativeTargetUIPos(Child(popup), target, Require<UiRect>(keptInView));
    }

    private void SetHeight(string path, float height)
    {
        var rect = Require<UiRect>(path);
        rect.Resize(rect.Size with { Y = height });
    }

    /// <summary>
    /// The separate first parameter makes a call without a path fail to compile.
    /// </summary>
    private void Reveal(string path, params string[] more) => Array.ForEach([path, .. more], p => SetVisible(p, true));

    private void Hide(string path, params string[] more) => Array.ForEach([path, .. more], p => SetVisible(p, false));
}
