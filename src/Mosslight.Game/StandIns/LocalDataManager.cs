namespace Mosslight.Game.Chapter;

public sealed class LocalDataManager : BaseManager
{
    public bool isHadLocalData => false;

    public string LoadLocalAvatarGuid(int dataId) => "";
    public void LoadLocalAvatarData(string guid) { }
    public void DeleteLoadData() { }
}
