using System.Globalization;
using System.Text;

namespace Mosslight.Game.Battle;

/// <summary>
/// A developer's view of the fight, for a script that plays beside the window: under <c>--dev</c>, the V key starts and
/// stops it. Each frame it writes where the hero, the foes, their shots and warnings stand to <c>field.txt</c> in the
/// data folder, in the floor's units.
/// </summary>
/// <remarks>
/// Lines of the field: <c>time game wall</c>, <c>hero x z hp total speed steerable</c>, <c>prompt panel</c> and a
/// <c>button x y name</c> in the viewport's points for each control that takes a tap on it,
/// <c>foe id x z radius open</c>, <c>trap id x z radius</c>, <c>shot id x z radius</c>, <c>line x1 z1 x2 z2 halfwidth</c>, <c>mark x z reach</c>,
/// <c>warn</c> and the four corners of each red shape on the ground,
/// <c>door x z</c>, <c>walk x z</c> for where 0.4 s of walking takes the hero each sixteenth of a turn, clockwise from
/// up the floor, and <c>way x z</c> for the next corner on the way to a foe out of sight, a visitor or the
/// door. A shot's speed is for the reader to measure, from frame to frame, by its id.
/// </remarks>
public sealed class FieldReport : Behaviour
{
    /// <summary>These screens ask nothing of the player.</summary>
    private static readonly int[] Scenery =
    [
        PanelType.FIGHT, PanelType.ROCKER, PanelType.LOADING, PanelType.STAGESPLASH, PanelType.RECONNECT,
        PanelType.MAIN, PanelType.CHAPTER,
    ];

    private const int Directions = 16;

    /// <summary>The red ground that every warning shape is drawn with.</summary>
    private const string WarningSprite = "danger";
    private const float StrideSeconds = 0.4f;

    private readonly StringBuilder field = new();
    private readonly List<Vector3> path = [];
    private readonly BlastReach blasts = new();

    public static string FieldFile => Path.Join(GameBoot.Options.DataFolder, "field.txt");

    private static Player? Hero => GamesManager.avatarMgr.mainPlayer;

    protected override void OnUpdate()
    {
        field.Clear();
        Line($"time {World.Clock.Elapsed:0.000} {DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()}");
        var prompt = GamesManager.uiMgr.OpenPanels
            .Where(panel => panel.BaseUI is { Active: true } && !Scenery.Contains(panel.PanelId))
            .OrderBy(panel => panel.PanelConf.layer).LastOrDefault();
        if (prompt != null)
        {
            Line($"prompt {prompt.PanelId}");
            foreach (var control in prompt.BaseUI!.GetAllBelow<IClickHandler>().OfType<Behaviour>())
            {
                if (control.Object is not { IsActiveInTree: true, Rect.Bounds: var bounds }) continue;
                if (PointerSystem.ClickTargetAt(bounds.Center) != control.Object) continue;
                Line($"button {F(bounds.Center.X)} {F(bounds.Center.Y)} {control.Object.Name}");
            }
        }
        if (Hero is { } hero)
        {
            bool steerable = prompt == null && !GamesManager.isPause && hero.isCanAttack && hero.IsAlive()
                && GamesManager.uiMgr.GetPanelById(PanelType.STAGESPLASH) is not { BaseUI.Active: true };
            Line($"hero {F(hero.Position.X)} {F(hero.Position.Z)} {hero.info.Hp} {hero.info.totalHp} "
                + $"{F(hero.info.moveSpeed)} {(steerable ? 1 : 0)}");
            Write(hero);
        }
        try
        {
            string temporary = FieldFile + ".new";
            File.WriteAllText(temporary, field.ToString());
            File.Move(temporary, FieldFile, overwrite: true);
        }
        catch (IOException)
        {
            // The reader holds the file for a moment; the next frame writes it again.
        }
    }

    private void Write(Player hero)
    {
        var avatars = GamesManager.avatarMgr;
        var foes = avatars.getMonsterList.FindAll(monster => monster.isCanAttack);
        foreach (var foe in foes)
        {
            int open = AvatarManager.IsOpenTo(foe, hero) ? 1 : 0;
            Line($"foe {Id(foe)} {F(foe.Position.X)} {F(foe.Position.Z)} {F(foe.radius)} {open}");
        }
        for (int turn = 0; turn < Directions; turn++)
        {
            var stride = Utils.Heading(360f * turn / Directions) * hero.info.moveSpeed * StrideSeconds;
            var end = Navigation.Slide(hero.Position, stride with { Y = 0 }, hero.navAreaMask);
            Line($"walk {F(end.X)} {F(end.Z)}");
        }
        if (GoalOf(hero, foes) is { } goal)
        {
            Navigation.FindPath(hero.Position, goal, hero.navAreaMask, path);
            var corner = path.Append(goal).FirstOrDefault(each => (each - hero.Position).XZ.Length() > 0.15f, goal);
            Line($"way {F(corner.X)} {F(corner.Z)}");
        }
        foreach (var trap in World.Find("commonLayer")?.GetAllBelow<Organ>() ?? [])
        {
            Line($"trap {Id(trap)} {F(trap.Position.X)} {F(trap.Position.Z)} {F(BlastReach.RadiusOf(trap.Object))}");
        }
        foreach (var shot in GamesManager.skillActionMgr.Trajectories)
        {
            if (shot.info.attackType is not (AvatarType.MONSTER or AvatarType.ORGAN)) continue;
            switch (shot)
            {
                case AlarmForwardAction { Corners: var corners }:
                    for (int corner = 1; corner < corners.Count; corner++)
                    {
                        var (from, to) = (corners[corner - 1], corners[corner]);
                        Line($"line {F(from.X)} {F(from.Z)} {F(to.X)} {F(to.Z)} {F(shot.info.action.alarmreWidth / 2)}");
                    }
                    break;
                case ParabolaAction or ImmediateAction:
                    Line($"mark {F(shot.info.targetPos.X)} {F(shot.info.targetPos.Z)} {F(blasts.After(shot.info.action))}");
                    break;
                default:
                    float radius = BlastReach.RadiusOf(shot.Object);
                    if (radius == 0 && blasts.After(shot.info.action) is > 0 and var reach)
                    {
                        Line($"mark {F(shot.Object.Position.X)} {F(shot.Object.Position.Z)} {F(reach)}");
                    }
                    else
                    {
                        Line($"shot {Id(shot.info)} {F(shot.Object.Position.X)} {F(shot.Object.Position.Z)} {F(radius)}");
                    }
                    break;
            }
        }
        foreach (var top in World.Objects)
        {
            foreach (var mark in top.GetAllBelow<WorldSprite>())
            {
                if (mark.Sprite?.Name.StartsWith(WarningSprite, StringComparison.Ordinal) != true) continue;
                var (size, pivot) = (mark.Size, mark.Pivot);
                var (low, high) = (-pivot * size, (Vector2.One - pivot) * size);
                var corners = new[] { low, new Vector2(high.X, low.Y), high, new Vector2(low.X, high.Y) }
                    .Select(corner => Vector3.Transform(new Vector3(corner.X, 0, corner.Y), mark.Object.ToWorld));
                Line("warn " + string.Join(" ", corners.Select(corner => $"{F(corner.X)} {F(corner.Z)}")));
            }
        }
        if (World.Find<DoorControl>() is { } door) Line($"door {F(door.Object.Position.X)} {F(door.Object.Position.Z)}");
    }

    private static Vector3? GoalOf(Player hero, List<AvatarBase> foes)
    {
        if (foes.Exists(foe => AvatarManager.IsOpenTo(foe, hero))) return null;
        if (foes.Count > 0) return foes.MinBy(foe => Vector3.Distance(foe.Position, hero.Position))!.Position;
        if (GamesManager.avatarMgr.monsterNum > 0) return null;
        if (GamesManager.sceneMgr.isPassLevel && GamesManager.avatarMgr.getAvatarByType(AvatarType.NPC) is { } visitor)
        {
            return visitor.Position;
        }
        return World.Find<DoorControl>()?.Object.Position;
    }

    private void Line(string text) => field.Append(text).Append('\n');

    private static string F(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static int Id(object thing) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(thing);

}
