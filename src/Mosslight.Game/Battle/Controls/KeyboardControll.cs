using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Mosslight.Game.Battle;

/// <summary>
/// A developer's keys, present only under <c>--dev</c>: A and B add buffs, S spawns monsters, D forces a layout, C
/// shows the comic, G casts a test skill, and R reads the lists of buffs and monsters again.
/// </summary>
public sealed class KeyboardControll : Behaviour
{
    private const int TestLayout = 10041;
    private const int TestSkill = 1001;
    private const int TestTrajectory = 100000;
    private const int FacingTheEntrance = 180;

    private static readonly Vector3 SpawnPoint = new(5, 0.1f, 11.07f);

    public int[] buffs = [];
    public int[] mons = [];

    /// <summary>The buffs of the B key, which the file does not hold.</summary>
    public int[] buffId = [];

    /// <summary>A root element that holds <c>&lt;Mos Data="1,2"/&gt;</c> and <c>&lt;Buff Data="3"/&gt;</c>.</summary>
    public static string FilePath => Path.Join(GameBoot.Options.DataFolder, "Scripts", "KeyboardControll.xml");

    private static Player? Hero => GamesManager.avatarMgr.mainPlayer;

    /// <summary>A file that cannot be used leaves both lists as they were.</summary>
    public void reloadXml()
    {
        try
        {
            var root = XElement.Load(FilePath);
            (mons, buffs) = (Ids(root, "Mos"), Ids(root, "Buff"));
        }
        catch (Exception fault) when (
            fault is IOException or UnauthorizedAccessException or XmlException or FormatException or OverflowException)
        {
            Log.error($"The hot keys' lists cannot be read from {FilePath}: {fault.Message}");
        }
    }

    public void printPetGUID() => GamesManager.avatarMgr.getPets().ForEach(pet => Log.log(pet.info.guid));

    protected override void OnStart()
    {
        if (File.Exists(FilePath)) reloadXml();
    }

    protected override void OnUpdate()
    {
        var keys = World.Input;
        if (keys.WantsText) return;
        if (keys.WasPressed(Key.A)) AddBuffs(buffs);

        if (keys.WasPressed(Key.B)) AddBuffs(buffId);
        else if (keys.WasPressed(Key.S)) SpawnMonsters();
        else if (keys.WasPressed(Key.D)) ForceLayout();
        else if (keys.WasPressed(Key.C)) GamesManager.uiMgr.OpenUI(PanelType.COMIC, 1, true);
        else if (keys.WasPressed(Key.R)) reloadXml();

        if (keys.WasPressed(Key.G)) CastTestSkill();
    }

    private static int[] Ids(XElement root, string element) =>
        root.Element(element)?.Attribute("Data")?.Value is { Length: > 0 } list
            ? Array.ConvertAll(list.Split(','), id => int.Parse(id, CultureInfo.InvariantCulture))
            : [];

    private static void ForceLayout() =>
        Modules.Chapter.CurChapterData?.stageList.ForEach(stage => stage.copyId = TestLayout);

    private static void AddBuffs(int[] ids)
    {
        if (Hero is { } hero) GamesManager.buffMgr.addBuff(hero.info.guid, ids, "");
    }

    private void SpawnMonsters()
    {
        if (Hero == null) return;
        foreach (int id in mons) GamesManager.sceneMgr.createDivide(id, SpawnPoint, FacingTheEntrance);
    }

    private static void CastTestSkill()
    {
        if (Hero is not { } hero) return;
        if (GamesManager.avatarMgr.getAvatarByType(AvatarType.MONSTER) is not { } target) return;
        if (SkillConfig.getInfo(TestSkill) is not { } skill) return;
        if (SkillActionConfig.getInfo(TestTrajectory) is not { } shot) return;
        GamesManager.skillMgr.useSkill(hero.info.guid, target.info.guid, skill, [shot], hero, "", null);
    }
}
