/*
 * Declares the dispatch reward panel with BaseUIPanel's behaviour and no more.
 */
namespace Mosslight.Game.Growth;

public sealed class PetDispatchRewardPanel : BaseUIPanel;
