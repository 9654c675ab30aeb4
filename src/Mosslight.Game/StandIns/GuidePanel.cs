/*
 * Declares the guide panel with the behaviour inherited from BaseUIPanel.
 */
namespace Mosslight.Game.Meta;

public sealed class GuidePanel : BaseUIPanel;
