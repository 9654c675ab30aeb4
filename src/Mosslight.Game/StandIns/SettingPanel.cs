/*
 * Declares the setting panel, a BaseUIPanel without members of its own.
 */
namespace Mosslight.Game.Meta;

public sealed class SettingPanel : BaseUIPanel;
