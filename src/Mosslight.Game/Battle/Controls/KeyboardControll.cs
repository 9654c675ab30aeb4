using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Mosslight.Game.Battle;

/// <summary>
/// A developer's keys, present only under <c>--dev</c>: A and B add buffs, S spawns monsters, D forces a layout, C
/// shows the comic, G casts a test skill and R reads the lists of buffs and monsters again. For a closer look at a
/// fight, T slows the game to a half, a quarter and back, F freezes it and lets it go (screens too, so that a relive's
/// countdown waits for a slow hand), N lets a quarter of a second of the frozen game pass (each press another), H
/// starts or stops writing each hit that hurts the hero to <c>hits.txt</c> in the data folder, and V starts or stops
/// the <see cref="FieldReport"/>.
/// </summary>
public sealed class KeyboardControll : Behaviour
{
    private const int TestLayout = 10041;
    private const int TestSkill = 1001;
    private const int TestTrajectory = 100000;
    private const int FacingTheEntrance = 180;

    private const float Nudge = 0.25f;

    private static readonly float[] Paces = [1, 0.5f, 0.25f];

    private static readonly Vector3 SpawnPoint = new(5, 0.1f, 11.07f);

    public int[] buffs = [];
    public int[] mons = [];

    /// <summary>The buffs of the B key, which the file does not hold.</summary>
    public int[] buffId = [];

    /// <summary>A root element that holds <c>&lt;Mos Data="1,2"/&gt;</c> and <c>&lt;Buff Data="3"/&gt;</c>.</summary>
    public static string FilePath => Path.Join(GameBoot.Options.DataFolder, "Scripts", "KeyboardControll.xml");

    /// <summary>The pace that a thaw goes back to, and that a nudge runs at.</summary>
    private float pace = 1;

    /// <summary>Game seconds still to pass before the clock freezes again.</summary>
    private float nudging;

    private SceneObject? report;
    private bool frozen;
    private bool writingHits;
    private bool hurt;

    public static string HitsFile => Path.Join(GameBoot.Options.DataFolder, "hits.txt");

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
        GamesManager.eventMgr.RegisterEventListener(EventIDType.UPDATE_REDUCE_HP, NoteHurt);
        GamesManager.eventMgr.RegisterEventListener(EventIDType.AVATARDAMAGE, WriteHit);
    }

    protected override void OnDestroy()
    {
        report?.Destroy();
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.AVATARDAMAGE, WriteHit);
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.UPDATE_REDUCE_HP, NoteHurt);
        World.Clock.Pace = 1;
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
        if (keys.WasPressed(Key.H)) ToggleHits();
        if (keys.WasPressed(Key.V)) ToggleReport();
        Pace(keys);
    }

    private void Pace(InputQueue keys)
    {
        if (keys.WasPressed(Key.T))
        {
            pace = Paces[(Array.IndexOf(Paces, pace) + 1) % Paces.Length];
            GamesManager.tipsMgr.AddTips($"Pace {pace.ToString("0.##", CultureInfo.InvariantCulture)}");
        }
        if (keys.WasPressed(Key.F))
        {
            frozen = !frozen;
            nudging = 0;
        }
        // The frame just gone counts even when N comes again before the last quarter is out, or the quarters would
        // run long by a frame for each press.
        if (nudging > 0) nudging -= World.Clock.Delta;
        if (frozen && keys.WasPressed(Key.N)) nudging += Nudge;
        World.Clock.Pace = frozen && nudging <= 0 ? 0 : pace;
    }

    private void ToggleHits()
    {
        writingHits = !writingHits;
        GamesManager.tipsMgr.AddTips(writingHits ? "Hits go to hits.txt" : "Hits are no longer written");
    }

    private void ToggleReport()
    {
        if (report == null)
        {
            report = new SceneObject(nameof(FieldReport));
            report.Add<FieldReport>();
        }
        else
        {
            report.Destroy();
            report = null;
        }
        GamesManager.tipsMgr.AddTips(report != null ? "The field goes to field.txt" : "The field is no longer written");
    }

    private void NoteHurt(object[] args) => hurt |= args is [string guid, ..] && guid == Hero?.info.guid;

    /// <summary>A hit that the hero's shield or dodge took is not written.</summary>
    private void WriteHit(object[] args)
    {
        if (!writingHits || args is not [DamageInfo hit] || Hero is not { } hero || hit.targetGUID != hero.info.guid ||
            !hurt) return;
        hurt = false;
        string line = string.Create(CultureInfo.InvariantCulture,
            $"{World.Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds()} {World.Clock.Elapsed:0.000} {hit.attackId} "
            + $"{hit.skillId} {hero.info.Hp}/{hero.info.totalHp}\n");
        try
        {
            File.AppendAllText(HitsFile, line);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.error($"A hit cannot be written to {HitsFile}: {fault.Message}");
        }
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
