/*
 * Reports that there is no local data and gives an empty avatar guid; loading and deleting do
 * nothing.
 */
namespace Mosslight.Game.Chapter;

public sealed class LocalDataManager : BaseManager
{
    public void Init() { }
    public bool isHadLocalData => false;

    public string LoadLocalAvatarGuid(int dataId) => "";
    public void LoadLocalAvatarData(string guid) { }
    public void DeleteLoadData() { }
}
