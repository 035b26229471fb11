namespace Kestrafel.HubVillage;

/// <summary>The scene between runs: the village with its screens, and the star map.</summary>
public static class MainMenuScene
{
    public static void Build(Node root)
    {
        var hub = Hub.AddTo(root);
        hub.map = Map.AddTo(root);
        Dialog.AddTo(root);
    }
}
