namespace Kestrafel.HubVillage;

public sealed class MissionProgressNotification : Component
{
    public static MissionProgressNotification AddTo(Node parent) => parent.Add("MissionProgress").With<MissionProgressNotification>();

    public void Show(GameManager.GAME_STATE next) => Reg.GameManager.InitState(next);

    public void QueueMissionNotification(MissionSave save, int quantity) => throw new NotImplementedException();
}
