namespace Mosslight.Game.Combat;

/// <summary>Flies straight on, weaving to either side by a row of the Scurve table.</summary>
public sealed class CurveAction : ActionBase
{
    private const int NumbersInKey = 4;
    private const float _maxDis = 200;

    private Curve _curve = new();

    /// <summary>Seconds into the curve, and those after which it starts over.</summary>
    private float _time, _endTime;

    /// <summary>To the left of the flight, and along it.</summary>
    private Vector3 _movePos, _movePos1;

    /// <summary>Where it would be if it did not weave.</summary>
    private Vector3 _straightPos;

    private float _curDis;

    public override void reset(ActionInfo v, ActionStyleBase styleBase)
    {
        base.reset(v, styleBase);
        _movePos1 = Utils.Heading(_anglesY);
        _movePos = new Vector3(-_movePos1.Z, 0, _movePos1.X);
        _straightPos = Object.Position;
        if (ScurveConfig.Find(Row.param4.At(0)) is not { } row || row.param.Length % NumbersInKey != 0)
        {
            info.unActive();
            return;
        }
        (_time, _endTime) = (row.starttime, row.endtime);
        _curve = new Curve(row.param.Chunk(NumbersInKey)
            .Select(key => new CurveKey(key[0], key[1], OutTangent: key[2], OutWeight: key[3], InWeight: 0)));
    }

    public override void update(float deltaTime)
    {
        base.update(deltaTime);
        if (!IsMoving || _speed <= 0) return;
        _time += deltaTime * 0.001f;
        if (_time > _endTime) _time = 0;
        _straightPos += _movePos1 * Stride(deltaTime);
        if (!TryMoveTo(_straightPos + _movePos * _curve.Evaluate(_time))) return;

        _curDis += Stride(deltaTime);
        if (_curDis < _maxDis) return;
        if (CarriesCaster) donAction(actionDo.DOEND, null);
        else info.unActive();
    }
}
