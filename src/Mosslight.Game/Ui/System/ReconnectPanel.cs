/*
 * Showing the panel starts a countdown, and each update turns the spinner and closes the panel
 * once the time is used up. A REFRESH event changes only the text, so a new attempt does not
 * prolong the wait.
 */
namespace Mosslight.Game.Ui;

/// <summary>
/// A spinner that covers the game while the connection is being mended. It gives up by itself in the end.
/// </summary>
[Panel(PanelType.RECONNECT)]
public sealed class ReconnectPanel : BaseUIPanel
{
    private const float PatienceMilliseconds = 30000;
    private const float DegreesPerSecond = 150;

    private float time;
    private float _angle;
    private bool isUpdate;

    public override void onInit() => _angle = 0;

    public override void onShow(object[] param)
    {
        SetText("Text", Utils.GLan(TextId.Reconnecting));
        (time, isUpdate) = (PatienceMilliseconds, true);
    }

    public override object? onEvent(string action, object[] param)
    {
        if (action == UIEventType.REFRESH && param is [var attempt, ..])
            SetText("Text", Utils.GLan(TextId.ReconnectAttempt, attempt));
        return null;
    }

    public override void onUpdate(float deltaTime)
    {
        if (!isUpdate) return;
        // This delta is in seconds, unlike the milliseconds of deltaTime: 0.02 s turns the spinner
        // by 3 degrees.
        _angle += World.Clock.Delta * DegreesPerSecond;
        Child("load").LocalAngles = new Vector3(0, 0, -_angle);

        time -= deltaTime;
        if (time > 0) return;
        // Cleared first, so a later update cannot close the panel again.
        isUpdate = false;
        Close();
    }

    public override void onDestroy() => isUpdate = false;
}
