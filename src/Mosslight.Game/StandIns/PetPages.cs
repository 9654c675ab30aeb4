/*
 * Declares five pages built on RolePage, whose own methods do nothing. The string given to the
 * base constructor is "Bag" for PetBagLogic and "BagSpace" for the other four.
 */
namespace Mosslight.Game.Growth;

public sealed class PetLogic() : RolePage("BagSpace")
{
    public void ShowPetModel(object[] args) { }
}

public sealed class PetBagLogic() : RolePage("Bag")
{
    public void RefreshPetBag() { }
    public void RefershWearTag() { }
}

public sealed class PetComposeLogic() : RolePage("BagSpace")
{
    public void ComposePetSelect(int guid) { }
    public void ResetCompose() { }
}

public sealed class PetEatLogic() : RolePage("BagSpace")
{
    public void RefreshInfo(int guid) { }
    public void RefreshSuccessEffect() { }
}

public sealed class EvolutionLogic() : RolePage("BagSpace")
{
    public void RefreshInfo(object[] args) { }
}
