namespace Mosslight.Game.Core;

/// <summary>Rattles the main camera on its rig, by a row of the Curve table, when the event bus asks for it.</summary>
public sealed class CameraShake : Behaviour
{
    /// <summary>From the row's milliseconds to seconds.</summary>
    private const float decreaseFactor = 1000;

    private CurveConfig? con;
    private bool isShake;

    /// <summary>Seconds left.</summary>
    private float shake;

    protected override void OnCreated() =>
        GamesManager.eventMgr.RegisterEventListener(EventIDType.CAMERASHAKE, onCameraShake);

    protected override void OnUpdate()
    {
        if (!isShake) return;
        if (shake <= 0 || con == null)
        {
            (isShake, shake) = (false, 0);
            Object.LocalAngles = Vector3.Zero;
            return;
        }

        float rotaX = Utils.randomNumber(0, con.param1);
        float rotaY = Utils.randomNumber(0, con.param2);
        float rotaZ = Utils.randomNumber(0, con.param3);
        Object.LocalAngles = new Vector3(rotaX, rotaY, rotaZ);
        shake -= World.Clock.Delta;
    }

    protected override void OnDestroy() => isShake = false;

    /// <summary>A request during a shake changes its strength, never its length.</summary>
    private void onCameraShake(object[] args)
    {
        if (args is not [int curveId, ..]) return;
        con = CurveConfig.Find(curveId);
        if (con == null || isShake) return;
        (isShake, shake) = (true, con.time / decreaseFactor);
    }
}
