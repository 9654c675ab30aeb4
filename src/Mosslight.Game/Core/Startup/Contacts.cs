using static Mosslight.Config.LayerType;

namespace Mosslight.Game.Core;

/// <summary>Which layers' triggers notice each other. All others pass through unheard.</summary>
public static class Contacts
{
    public static void Declare()
    {
        // Bodies: whom the hero and an escort can walk into.
        Triggers.Pair([PLAYER], [MONSTER, ORGAN, LayerType.NPC, FRIENDS]);
        Triggers.Pair([FRIENDS], [MONSTER, ORGAN]);

        // Shots: ours hit monsters and their shots, theirs hit our side, and stone stops them all.
        Triggers.Pair([PLAYEREFFECT, PETEFFECT], [MONSTER, MONSTEREFFECT]);
        Triggers.Pair([MONSTEREFFECT, ORGANEFFECT], [PLAYER, PET, FRIENDS]);
        Triggers.Pair([PLAYEREFFECT, PETEFFECT, MONSTEREFFECT, ORGANEFFECT], [WALL, OBSTACLE]);
    }
}
