namespace Mosslight.Game.Growth;

/// <summary>Celebrates the pet that a compose has made. Opens with its guid.</summary>
[Panel(PanelType.COMPOSESUCCESS)]
public sealed class ComposeSuccessPanel : BaseUIPanel
{
    // The figures show how far composing can take a pet, and are the same for all of them.
    private const string LeastHealth = "10";
    private const string MostHealth = "50";
    private const int BestQuality = 4;

    /// <summary>The first skill that a pet's row adds; -1 for none.</summary>
    public static int GetSkillId(int petId) => PetConfig.Find(petId) is { } row
        ? new[] { row.addSkill1, row.addSkill2, row.addSkill3, row.addSkill4 }.FirstOrDefault(id => id > 0, -1)
        : -1;

    public override void onInit() => OnClick("Button", Close);

    public override void onShow(object[] param)
    {
        if (param is not [int guid, ..] || Modules.Pet.GetPetData(guid) is not { } pet) return;
        if (PetConfig.Find(pet.petId) is { } row)
        {
            Child("Item").ShowPicture(row);
            SetText("Item/Name", Utils.GLan(row.name));
        }

        SetText("shuxing1/shuxing1", $"{GlobalConfig.petmaxlevel[0]}");
        SetText("shuxing1/shuxing1up", $"{GlobalConfig.petmaxlevel[BestQuality]}");
        SetText("shuxing2/shuxing2", LeastHealth);
        SetText("shuxing2/shuxing2up", MostHealth);
        SetText("jiesuo/text3", Utils.GLan(TextId.NewPetSkill));
        if (PetSkillPoolConfig.Find(GetSkillId(pet.petId)) is not { } skill) return;
        SetText("jiesuo/name", Utils.GLan(skill.name));
        SetText("jiesuo/num", "");
    }
}
