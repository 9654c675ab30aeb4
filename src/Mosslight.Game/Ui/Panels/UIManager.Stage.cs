namespace Mosslight.Game.Ui;

// The places of the start scene that screens, toasts, bars and models hang from.
public sealed partial class UIManager
{
    /// <summary>Above every panel.</summary>
    private const int ToastOrder = 1000;

    public UIManager()
    {
        m_UICamera = GameMain.Instance.UICamera;
        m_UIRoot = GameMain.Instance.UICanvas.Object;
        m_ModelCamera = m_UIRoot.Require<Camera>("ModelCamera");
        m_CPlayerModelPoint = m_UIRoot.Child("ModelCamera/C_PlayerModelPoint");
        m_LPetModelPoint = m_UIRoot.Child("ModelCamera/L_PetModelPoint");
        m_RPetModelPoint = m_UIRoot.Child("ModelCamera/R_PetModelPoint");
        m_BianShenPoint = m_UIRoot.Child("ModelCamera/B_BianShenPoint");
        m_LStoryModelPoint = m_UIRoot.Child("ModelCamera/L_StoryModelPoint");
        m_RStoryModelPoint = m_UIRoot.Child("ModelCamera/R_StoryModelPoint");
        _hudNode = m_UIRoot.Child("HudNode");
        _healthNode = m_UIRoot.Child("HealthNode");
    }

    public Camera m_UICamera { get; }

    /// <summary>The parent of every panel and toast.</summary>
    public SceneObject m_UIRoot { get; }

    /// <summary>Carries the stands below, whose models are drawn above the screens and below their pop-ups.</summary>
    public Camera m_ModelCamera { get; }

    public SceneObject m_CPlayerModelPoint { get; }
    public SceneObject m_LPetModelPoint { get; }
    public SceneObject m_RPetModelPoint { get; }

    /// <summary>The stand of a transformation card's model.</summary>
    public SceneObject m_BianShenPoint { get; }

    public SceneObject m_LStoryModelPoint { get; }
    public SceneObject m_RStoryModelPoint { get; }

    /// <summary>The parent of floating numbers.</summary>
    public SceneObject _hudNode { get; }

    /// <summary>The parent of health bars.</summary>
    public SceneObject _healthNode { get; }

    public void ShowOrHideUI(bool show) => m_UIRoot.Active = show;

    public void AttachTips(SceneObject newObj, string? newObjName = null)
    {
        Attach(newObj, m_UIRoot, newObjName);
        newObj.Lift(ToastOrder);
    }

    public void AttachHud(SceneObject newObj, string? newObjName = null) => Attach(newObj, _hudNode, newObjName);

    public void AttachHealth(SceneObject newObj, string? newObjName = null) => Attach(newObj, _healthNode, newObjName);

    private static void Attach(SceneObject newObj, SceneObject parent, string? name)
    {
        newObj.AttachTo(parent);
        if (!string.IsNullOrEmpty(name)) newObj.Name = name;
    }
}
