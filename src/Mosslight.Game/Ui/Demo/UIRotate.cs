namespace Mosslight.Game.Ui;

/// <summary>
/// A carousel of its children, the cards, on an ellipse about the middle of the screen. Angles are degrees.
/// </summary>
public sealed class UIRotate : Behaviour
{
    private const float MoveSeconds = 1;

    /// <summary>Where the middle card, the frontmost, stands: anticlockwise from the right.</summary>
    public float startAngle;

    public float moveSpeed;
    public Vector3 center;

    /// <summary>Half the width and half the height of the ellipse.</summary>
    public float A = 1, B = 1;

    private SceneObject[] sprites = [];
    private int halfSize;
    private Vector2 screenCenterPos;
    private float deltaAngle;
    private int cardcount;

    public void Init()
    {
        screenCenterPos = Viewport.Area.Center;
        sprites = [.. Object.Children];
        cardcount = sprites.Length;
        if (cardcount == 0) return;
        deltaAngle = 360 / cardcount;
        halfSize = (cardcount - 1) / 2;
        Deal(sprites);
    }

    public void SetPosition(int index, bool useTween)
    {
        var card = sprites[index];
        var (sin, cos) = MathF.SinCos((startAngle + deltaAngle * (index - halfSize)) * Geometry.ToRadians);
        var target = new Vector3(screenCenterPos + new Vector2(A * cos, B * sin), card.Position.Z);
        card.CancelTweens();
        if (useTween) card.TweenPosition(target, MoveSeconds);
        else card.Position = target;
    }

    public void SetDeeps(int index) =>
        sprites[index].SiblingIndex = index > halfSize ? sprites.Length - 1 - index : index;

    public void OnLeftBtnClick()
    {
        if (sprites is [var first, .. var rest]) Deal([.. rest, first]);
    }

    public void OnRightBtnClick()
    {
        if (sprites is [.. var rest, var last]) Deal([last, .. rest]);
    }

    protected override void OnStart() => Init();

    private void Deal(SceneObject[] order)
    {
        sprites = order;
        for (int i = 0; i < sprites.Length; i++)
        {
            SetPosition(i, useTween: true);
            SetDeeps(i);
        }
    }
}
