namespace Mosslight.Game.Combat;

/// <summary>A style that goes back to the pool of its own class, <typeparamref name="T"/>.</summary>
public abstract class PooledStyle<T> : ActionStyleBase where T : PooledStyle<T>, new()
{
    public override void dispose()
    {
        clearAction();
        ObjectPoolManager.Instance.Release((T)this);
    }
}

/// <summary>Creates one trajectory.</summary>
public abstract class SingleStyle<T> : PooledStyle<T> where T : SingleStyle<T>, new()
{
    public override void onLoadFinish(string path, string res) => createAction(getActionInfo(), path, res);
}

/// <summary>Creates a fan of trajectories at once, centred on its aim.</summary>
public abstract class FanStyle<T> : PooledStyle<T> where T : FanStyle<T>, new()
{
    public override void onLoadFinish(string path, string res)
    {
        int spread = Row.param5.At(0), step = Row.param6.At(0), jitter = Math.Abs(Row.param6.At(1));
        if (step == 0) return;
        for (int i = 0; i <= spread / step; i++)
        {
            var shot = getActionInfo();
            shot.attackAngle += -(spread / 2) + i * step + Utils.randomInt(-jitter, jitter);
            createAction(shot, path, res);
        }
    }
}

/// <summary>One trajectory of any kind that has no style of its own.</summary>
public sealed class ActionStyle : SingleStyle<ActionStyle>;

/// <summary>One homing shot.</summary>
public sealed class TrackStyle : SingleStyle<TrackStyle>;

/// <summary>One strike on the target's place.</summary>
public sealed class ImmediateStyle : SingleStyle<ImmediateStyle>;

/// <summary>One sweep.</summary>
public sealed class RotateSelfStyle : SingleStyle<RotateSelfStyle>;

/// <summary>One growing ring.</summary>
public sealed class RoundAreaStyle : SingleStyle<RoundAreaStyle>;

/// <summary>A fan of lobs.</summary>
public sealed class ForwardParabolaStyle : FanStyle<ForwardParabolaStyle>;

/// <summary>A fan of straight shots.</summary>
public sealed class ObliqueArrowStyle : FanStyle<ObliqueArrowStyle>;

/// <summary>A burst: one straight shot after another, the first true to its aim and the others scattered.</summary>
public sealed class BlazeawayStyle : PooledStyle<BlazeawayStyle>
{
    private int curActionIdx;
    private string path = "";
    private string res = "";

    /// <summary>Milliseconds until the next shot.</summary>
    private float delyTime;

    public override void onLoadFinish(string path, string res)
    {
        this.path = path;
        this.res = res;
        curActionIdx = 0;
        actionCount = Row.param5.Length;
        delyTime = Row.param5.At(0);
    }

    public override void update(float deltaTime)
    {
        base.update(deltaTime);
        // No shots are counted before the load, so nothing of an earlier use can fire.
        if (actionCount <= 0) return;
        delyTime -= deltaTime;
        if (delyTime > 0) return;

        var shot = getActionInfo();
        if (curActionIdx > 0) shot.attackAngle += Row.param6.Draw();
        createAction(shot, path, res);
        delyTime = Row.param5[curActionIdx++];
        cutDownActionCount();
    }
}
