/*
 * Checks which pointer events reach which handlers, and in what order, as well as how buttons look
 * in each state. Play and Click send input, and Spy writes each call it gets into a list shared
 * with the test. Pictures are what the pointer hits, and an event climbs from there to a parent
 * that handles it. Painted boxes, Uv and colours show whether a button is sunk, darkened or
 * wearing another sprite.
 */
namespace Mosslight.Engine.Tests;

public sealed class PointerTests : WidgetTest
{
    [Fact]
    public void OneClickBubblesUpAndReachesEveryHandlerThoughTheFirstClosedTheScreen()
    {
        var screen = Box(100, 100);
        // The screen has no picture of its own, so it hears the click only by way of this child.
        Picture(100, 100, parent: screen);
        var heard = new List<string>();
        var button = screen.Add<Button>();
        // Destroys the screen in the middle of the click; the second subscriber and the Spy on the
        // same object must still be called.
        button.Clicked += screen.Destroy;
        button.Clicked += () => heard.Add("button");
        screen.Add(new Spy(heard));

        Click(100, 100);

        Assert.Equal(["enter", "down", "ready", "up", "button", "click"], heard);
    }

    [Fact]
    public void AButtonSinksWhilePressedAndClicksOnlyWhenInteractableAndReleasedOverIt()
    {
        var heard = new List<string>();
        var target = Box(0, 0).Add(new Spy(heard)).Object;
        // The binding finds its method by name on the target, here Spy.Ring.
        var button = Picture(100, 100).Add(new Button { Bindings = [new() { Target = target, Method = "Ring" }] });

        Play(Down(100, 100));
        // The box normally starts at y 50 and sinks by 4 while pressed.
        Assert.Equal(46, Paint()[0].Box.Y);
        Play(Up(300, 100));
        Assert.Equal(50, Paint()[0].Box.Y);
        // A press that began elsewhere does not turn into a click when it is released over the
        // button.
        Play(Down(300, 100), Up(100, 100));
        button.Interactable = false;
        Click(100, 100);
        Assert.Empty(heard);

        button.Interactable = true;
        // Moving 30 units within the button still clicks, as nothing around it can be dragged.
        Play(Down(100, 100), Up(130, 100));
        Assert.Equal(["ring"], heard);
    }

    [Fact]
    public void ADisabledButtonIsDarkenedUnlessItHasAPictureForThatState()
    {
        var face = new Sprite("gold", Atlas, new Rect(0, 0, 0.5f, 1), new Vector2(64), default);
        var grey = new Sprite("grey", Atlas, new Rect(0.5f, 0, 0.5f, 1), new Vector2(64), default);
        var key = Picture(100, 100);
        key.Get<Image>()!.Sprite = face;
        // A child picture, to show that the tint covers the whole button and not just its own
        // image.
        Picture(100, 100, 40, 40, parent: key);
        var button = key.Add(new Button { Interactable = false });

        var darkened = Paint();
        Assert.All(darkened, stroke => Assert.Equal(button.DisabledTint, stroke.Color));
        Assert.Equal(face.Uv, darkened[0].Uv);

        button.DisabledSprite = grey;
        // A sprite for the disabled state replaces the tint, for the child as well.
        Assert.Equal([(grey.Uv, Color.White), (new Rect(0, 0, 1, 1), Color.White)], Paint().Select(each => (each.Uv, each.Color)));

        button.Interactable = true;
        Assert.Equal(face.Uv, Paint()[0].Uv);
    }

    [Fact]
    public void ALockedButtonLooksDisabledYetStillClicks()
    {
        var face = new Sprite("gold", Atlas, new Rect(0, 0, 0.5f, 1), new Vector2(64), default);
        var key = Picture(100, 100);
        key.Get<Image>()!.Sprite = face;
        int clicks = 0;
        var button = key.Add(new Button { LooksLocked = true });
        button.Clicked += () => clicks++;

        Assert.All(Paint(), stroke => Assert.Equal(button.DisabledTint, stroke.Color));
        button.DisabledSprite = new Sprite("grey", Atlas, new Rect(0.5f, 0, 0.5f, 1), new Vector2(64), default);
        Assert.Equal(button.DisabledSprite.Uv, Paint()[0].Uv);
        // Unlike Interactable = false, the lock changes only the look, so the click counts.
        Click(100, 100);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ADragStaysWithItsWidgetAndCancelsTheClickOfAButtonInIt()
    {
        var heard = new List<string>();
        var area = Box(100, 100).Add(new Spy(heard)).Object;
        // The button takes the press, which is why the area's Spy never hears "down", "up" or
        // "click".
        var button = Picture(100, 100, parent: area).Add<Button>();
        button.Clicked += () => heard.Add("button");

        Play(Down(100, 100), Move(105, 100), Move(120, 100));
        Assert.False(button.IsPressed);
        Play(Move(500, 100), Up(100, 100));

        // The move to 105 is too short to start a drag, and its 5 units are included in the first
        // "drag 20". The drag goes on outside the area, and the release adds its own movement of
        // -400 before "end".
        Assert.Equal(["enter", "ready", "begin", "drag 20", "exit", "drag 380", "enter", "drag -400", "end"], heard);
    }

    private sealed class Spy(List<string> heard) : Behaviour, IHoverHandler, IPressHandler, IClickHandler, IDraggable
    {
        /// <summary>
        /// Called by name through a button's binding, so renaming it means changing that string
        /// too.
        /// </summary>
        public void Ring() => heard.Add("ring");
        public void OnPointerEnter(PointerEvent pointer) => heard.Add("enter");
        public void OnPointerExit(PointerEvent pointer) => heard.Add("exit");
        public void OnPointerDown(PointerEvent pointer) => heard.Add("down");
        public void OnPointerUp(PointerEvent pointer) => heard.Add("up");
        public void OnClick(PointerEvent pointer) => heard.Add("click");
        public void OnDragReady(PointerEvent pointer) => heard.Add("ready");
        public void OnDragBegin(PointerEvent pointer) => heard.Add("begin");
        public void OnDrag(PointerEvent pointer) => heard.Add($"drag {pointer.Delta.X}");
        public void OnDragEnd(PointerEvent pointer) => heard.Add("end");
    }
}
