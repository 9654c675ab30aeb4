/*
 * Loads the demonstration pages one after another under the UI root, on an empty stage. Show owns
 * a page's life: it instantiates the template, lets the given action work the widget, takes the
 * closing picture and destroys the page before the next is loaded.
 */
namespace Mosslight.Dev;

/// <summary>The lists and wheels on their demonstration pages, each after the pilot has worked it.</summary>
public sealed class DemoWidgets : TourScene
{
    private const int RingItems = 8;
    private static readonly int[] GroupSizes = [2, 0, 4, 9];

    public override void Play()
    {
        using var game = Pilot.OnEmptyStage(Options);
        Show(game, "Lists", "demo-recycling-list", _ => game.Drag(Viewport.Area.Center, new Vector2(0, 400)));
        Show(game, "Groups", "demo-grouped-list", page => OpenThirdGroup(game, page));
        Show(game, "Wheel", $"demo-wheel-{CircleScrollView.CellCount}", page => TurnWheel(game, page));
        Show(game, "Ring", "demo-ring", page => FillRing(game, page));
        Show(game, "Carousel", "demo-carousel", page => game.Tap(page.Find("Left")!));
    }

    private static void OpenThirdGroup(Pilot game, SceneObject page)
    {
        var groups = new Map<int, List<BaseData>>();
        // The length before the put is the next key, so the groups get keys 0 to 3 in order. The
        // size 0 puts an empty group among them.
        foreach (int size in GroupSizes) groups.put(groups.length, [.. Enumerable.Repeat(new BaseData(), size)]);
        page.GetBelow<ExpandCircularScrollView>()!.Init(groups, Number, null);
        // Headers count from 0, so this is the third group, with four cells.
        game.Tap(page.Search("Header2")!);

        // Either object may be null, and the labels count from 1: group 2, child 0 reads "3.1".
        static void Number(SceneObject? header, SceneObject? cell, int group, int child)
        {
            header?.SetText("Text", $"{group + 1}");
            cell?.SetText("Text", $"{group + 1}.{child + 1}");
        }
    }

    /// <summary>Each swipe turns the wheel on by one cell, where it settles; the last is the final picture.</summary>
    private void TurnWheel(Pilot game, SceneObject page)
    {
        var wheel = page.GetBelow<CircleScrollView>()!;
        int chosen = -1;
        wheel.init(
            CircleScrollView.CellCount, index => chosen = index, (cell, index) => cell.SetText("Text", $"{index + 1}"));
        // Taken once, before any turn, so that every swipe starts from the same point on the
        // screen.
        var front = game.Reach(wheel.itemList[0]);
        for (int cell = 1; cell < CircleScrollView.CellCount; cell++)
        {
            // The picture comes before the swipe, so with five cells the loop takes 1 to 4 and
            // Show takes 5. The index chosen counts from 0, so after picture 1 the wheel must
            // settle on index 1.
            Snap(game, $"demo-wheel-{cell}");
            game.Drag(front, new Vector2(-120, 0)).WaitUntil(() => chosen == cell, seconds: 2);
        }
    }

    private static void FillRing(Pilot game, SceneObject page)
    {
        for (int i = 0; i < RingItems; i++) game.Tap(page.Find("Add")!);
    }

    private void Show(Pilot game, string template, string picture, Action<SceneObject> work)
    {
        var page = World.Resources.Load<Template>($"prefabs/ui/dev/demo/{template}")!
            .Instantiate(GamesManager.uiMgr.m_UIRoot);
        game.Wait(1);
        work(page);
        Snap(game.Wait(2), picture);
        page.Destroy();
    }
}
