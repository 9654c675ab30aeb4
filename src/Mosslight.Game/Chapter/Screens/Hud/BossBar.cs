namespace Mosslight.Game.Chapter;

/// <summary>The health of all of a stage's bosses, in equal layers: emptying one uncovers the colour of the next.</summary>
internal sealed class BossBar
{
    private const int Colours = 5;

    private readonly SceneObject top;
    private int _bossTotalHp;
    private int layers = 1;
    private int layerHp = 1;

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

        layers = Math.Max(1, StageplanConfig.Find(stage?.copyId ?? 0)?.hpLevel ?? 1);
        layerHp = Math.Max(1, _bossTotalHp / layers);
        Draw();
    }

    public void Take(int damage)
    {
        _bossTotalHp -= Math.Min(damage, _bossTotalHp);
        Draw();
    }

    /// <summary>What is left over from dividing the total into layers just keeps the top one full a little longer.</summary>
    private void Draw()
    {
        int layer = Math.Clamp((_bossTotalHp - 1) / layerHp, 0, layers - 1);
        DrawLayer("HPTop", layer, Math.Min(1, (float)(_bossTotalHp - layer * layerHp) / layerHp));
        DrawLayer("HPBottom", Math.Max(0, layer - 1), layer > 0 ? 1 : 0);
        top.SetText("HPNum", $"{_bossTotalHp}");
        if (_bossTotalHp <= 0) Hide();
    }

    private void DrawLayer(string path, int layer, float fill)
    {
        top.SetSprite(path, $"hp{layer % Colours + 1}", ResPath.HP_IMG);
        top.Require<Image>(path).FillAmount = fill;
    }
}
