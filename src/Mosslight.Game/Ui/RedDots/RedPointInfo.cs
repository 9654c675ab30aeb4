namespace Mosslight.Game.Ui;

/// <summary>A node of the red dot tree. One flag is both its own state and the summary of its children.</summary>
public sealed class RedPointInfo(int id) : BaseData
{
    public readonly int id = id;

    private readonly List<RedPointInfo> _childInfos = [];
    private bool _showRedPoint;

    public RedPointInfo? ParentInfo { private get; set; }

    /// <summary>A node cannot be switched off while one of its children is on.</summary>
    public bool ShowRedPoint
    {
        get => _showRedPoint;
        set
        {
            if (_showRedPoint == value) return;
            _showRedPoint = value;
            CalculateNum();
        }
    }

    public void PushChildInfo(RedPointInfo data)
    {
        if (!_childInfos.Exists(child => child.id == data.id)) _childInfos.Add(data);
    }

    /// <summary>Hands the flag upwards, as far as it changes anything.</summary>
    public void CalculateNum()
    {
        _showRedPoint |= _childInfos.Exists(child => child._showRedPoint);
        ParentInfo?.ShowRedPoint = _showRedPoint;
    }
}
