namespace Mosslight.Game.Ui;

/// <summary>
/// Draws an effect just above the panel that shows it, and returns it to its pool in time. What its first start
/// decides holds for all later uses: only the time is set anew.
/// </summary>
public sealed class UIParticleAdaptation : Behaviour
{
    /// <summary>As a duration: the effect stays until its owner releases it.</summary>
    public const float Forever = -1;

    private const int NoPanel = -1;
    private const int AbovePanel = 5;

    /// <summary>
    /// The panel whose order the effect follows; without it, the row of <see cref="panelTypeId"/> decides.
    /// </summary>
    public SceneObject? panel;
    public int panelTypeId = NoPanel;
    public bool isScaleToUI;

    /// <summary>Milliseconds.</summary>
    public float durTimeToRelease = Forever;

    private bool isDestory = true;

    public void setData(int panelTypeId, float durTime, bool isScale) =>
        (this.panelTypeId, durTimeToRelease, isScaleToUI) = (panelTypeId, durTime, isScale);

    protected override void OnStart()
    {
        isDestory = durTimeToRelease > Forever;
        if (PanelOrder() is not { } layer) return;

        float inUiScale = isScaleToUI ? GamesManager.uiMgr.m_UIRoot.LocalScale.X : 1;
        foreach (var emitter in Object.GetAllBelow<ParticleEmitter>(includeInactive: true))
            emitter.Object.LocalScale *= inUiScale;
        foreach (var visual in Object.GetAllBelow<Visual>()) visual.SortingOrder = layer + AbovePanel;
    }

    protected override void OnUpdate()
    {
        if (!isDestory) return;
        durTimeToRelease -= World.Clock.Delta * 1000;
        if (durTimeToRelease <= 0) ObjectPoolManager.Instance.Release(Object.Name, Object);
    }

    private int? PanelOrder()
    {
        if (panel.Exists()) return panel.Get<Canvas>()?.SortingOrder;
        return panelTypeId > NoPanel ? PanelConfig.Find(panelTypeId)?.layer : 0;
    }
}
