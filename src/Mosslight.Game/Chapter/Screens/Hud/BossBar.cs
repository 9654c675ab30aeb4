namespace Mosslight.Game.Chapter;

/// <summary>
/// The health of all of a stage's bosses, in equal layers: emptying one uncovers the colour of the next.
/// </summary>
internal sealed class BossBar
{
    private const int Colours = 5;

    private readonly SceneObject top;
    private int _bossTotalHp;
    private int _curHpLayerIndex;

    /// <summary>Each layer's sprite, from the bottom up.</summary>
    private string[] _hpLayerRes = [];

    /// <summary>What every layer holds.</summary>
    private int _hpLayerMaxNum = 1;

    public BossBar(SceneObject top)
    {
        this.top = top;
        Hide();
    }

    public void Hide() => top.Active = false;

    public void BeginStage(bool isBossStage)
    {
        var stage = Modules.Chapter.StageData;
        top.Active = isBossStage && stage is not { isPass: true };
        _bossTotalHp = isBossStage ? Modules.Chapter.GetBossTotalHp() : 0;
        if (!isBossStage) return;

        int layers = Math.Max(1, StageplanConfig.Find(stage?.copyId ?? 0)?.hpLevel ?? 1);
        _hpLayerRes = [.. Enumerable.Range(0, layers).Select(layer => $"hp{layer % Colours + 1}")];
        _hpLayerMaxNum = Math.Max(1, _bossTotalHp / layers);
        Draw();
    }

    public void Take(int damage)
    {
        if (_bossTotalHp <= 0) return;
        _bossTotalHp -= Math.Min(damage, _bossTotalHp);
        Draw();
    }

    /// <summary>
    /// What is left over from dividing the total into layers just keeps the top one full a little longer.
    /// </summary>
    private void Draw()
    {
        _curHpLayerIndex = Math.Clamp((_bossTotalHp - 1) / _hpLayerMaxNum, 0, _hpLayerRes.Length - 1);
        float left = _bossTotalHp - _curHpLayerIndex * _hpLayerMaxNum;
        DrawLayer("HPTop", _curHpLayerIndex, Math.Min(1, left / _hpLayerMaxNum));
        DrawLayer("HPBottom", Math.Max(0, _curHpLayerIndex - 1), _curHpLayerIndex > 0 ? 1 : 0);
        top.SetText("HPNum", $"{_bossTotalHp}");
        if (_bossTotalHp <= 0) Hide();
    }

    private void DrawLayer(string path, int layer, float fill)
    {
        top.SetSprite(path, _hpLayerRes[layer], ResPath.HP_IMG);
        top.Require<Image>(path).FillAmount = fill;
    }
}
