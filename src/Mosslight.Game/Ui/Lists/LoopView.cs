namespace Mosslight.Game.Ui;

/// <summary>
/// A reel: a vertical list that its screen rolls up to a fixed stop. No scroll area may move its content.
/// </summary>
public class LoopView : LoopScrollView
{
    private const float ReelSpeed = 5;
    private const float ReelStop = 3660;

    [RunTimeOnly] public float tarPosY;
    [RunTimeOnly] public float offsetPosY;

    /// <summary>Units a millisecond.</summary>
    [RunTimeOnly] public float speed;

    [RunTimeOnly] public float initOffsetPosY;

    /// <summary>One step, in milliseconds. It may pass the stop; the next step settles on it.</summary>
    public void onUpdate(float deltaTime)
    {
        offsetPosY = _content.Offset.Y;
        if (offsetPosY >= tarPosY)
        {
            MoveTo(tarPosY);
            return;
        }
        MoveTo(offsetPosY + speed * deltaTime);
    }

    public void resetInitOffset() => MoveTo(initOffsetPosY);

    /// <summary>Whether the reel rests on its stop. A step that passes it is not there yet: the next one settles it.</summary>
    public bool IsAtStop => _content.Offset.Y == tarPosY;

    protected override void onInit() => (speed, tarPosY, initOffsetPosY) = (ReelSpeed, ReelStop, _content.Offset.Y);

    /// <summary>
    /// Every move of the content updates the window, the settling one too: a long frame may carry the content a card
    /// past the stop, and the window left there would have parked the first card that the reel rests on.
    /// </summary>
    private void MoveTo(float y)
    {
        _content.Offset = _content.Offset with { Y = y };
        OnValueChange(default);
    }
}
