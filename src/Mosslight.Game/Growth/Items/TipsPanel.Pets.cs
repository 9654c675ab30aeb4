/*
 * Fills the tooltip for a pet on the role screen (DrawPet) or the dispatch screen (DrawDispatch),
 * reusing the item tooltip's blocks and giving its keys new captions. Both end in DrawPetFace,
 * where the pet id picks the table row while level and attack come from _guid, so _guid must be
 * set first. Only the dispatch mode goes on to skills and price.
 */
namespace Mosslight.Game.Growth;

// The tooltips of pets: on the role screen, and on the dispatch screen.
public sealed partial class TipsPanel
{
    private void DrawPet(int petId, int state)
    {
        SetVisible(WearBlock, state != PetBesideHero);
        SetVisible(WearButton, state != PetBesideHero);

        // For a pet that is deployed already, the template's caption is the right one.
        if ((PetState)state is PetState.None or PetState.Battle) CaptionWear(TextId.DeployPet);
        if ((PetState)state is PetState.Replace) CaptionWear(TextId.SwapPetIn);
        CaptionStrengthen(TextId.StrengthenPet);
        Hide(BonusBlock, PriceBlock, SlotLabel, VideoButton, ComposeButton, WashButton);
        Reveal(StrengthenButton, FeedButton);
        if (PetConfig.Find(petId) is { } row) DrawPetFace(row);
    }

    private void DrawDispatch(int petId)
    {
        bool isAway = Modules.Pet.isPetFight(_guid);
        foreach (string path in new[] { WearBlock, WearButton, VideoButton }) SetVisible(path, isAway);
        SetVisible(StrengthenButton, !isAway);
        CaptionWear(TextId.TakeOff);
        SetText($"{VideoButton}/label_xilian", Utils.GLan(TextId.SpeedUpMission));
        CaptionStrengthen(TextId.SendOnMission);
        Hide(ComposeButton, FeedButton, WashButton);
        if (PetConfig.Find(petId) is not { } row) return;

        DrawPetFace(row);
        var skills = Modules.Pet.GetAddSkill(_guid).Select(PetSkillPoolConfig.Find).ToList();
        SetVisible(BonusBlock, skills.Count > 0);
        // A skill id without a row becomes a null line, drawn as empty text, yet it still counts
        // towards showing the block.
        DrawBonuses(skills.ConvertAll(skill => skill == null ? null : Utils.GLan(skill.name)));
        if (Modules.Pet.GetPetData(_guid) is { } pet) DrawPrice(pet);
    }

    private void DrawPetFace(PetConfig row)
    {
        DrawName(row.icon, row.name, row.quality);
        DrawLevel(Modules.Pet.GetPetLevel(_guid));
        // The description comes from the item that shares the pet's id; without one, the
        // description block is left as it was.
        if (ItemConfig.Find(row.id) is { } item) DrawDescription(item);

        Modules.Pet.GetAttack(_guid, out int attack);
        SetText($"{BaseBlock}/shuxing1", $"{Utils.GLan(TextId.LevelAttack)}{attack}");
        SetText($"{BaseBlock}/shuxing1add", "");
    }

    private void DrawPrice(CPetData pet)
    {
        if (!pet.isLevelUp)
        {
            Hide($"{PriceBlock}/label_num1", $"{PriceBlock}/label_num2");
            return;
        }

        // The list runs item, count, item, count: [5, 10, 6, 200] puts item 5 with 10 in img_item
        // and label_num2, then item 6 with 200 in img_money and label_num1. No row for the next
        // level means no pairs.
        foreach (var (index, pair) in (PetLevelUpConfig.Find(pet.level + 1)?.consume ?? []).Chunk(2).Index())
        {
            if (pair is not [var itemId, var count] || ItemConfig.Find(itemId) is not { } item) continue;
            var (icon, amount) = index == 0 ? ("img_item", "label_num2") : ("img_money", "label_num1");
            SetSprite($"{PriceBlock}/{icon}", item.icon, ResPath.ICON_IMG);
            SetText($"{PriceBlock}/{amount}", $"{count}");
        }
    }
}
