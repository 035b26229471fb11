namespace Kestrafel.HubVillage;

/// <summary>The scene between runs: the village with its screens, and the star map.</summary>
public static class MainMenuScene
{
    public static void Build(Node root)
    {
        var hub = Hub.AddTo(root);
        var map = Map.AddTo(root);
        (hub.map, map.hub) = (map, hub);
        Dialog.AddTo(root);
    }
}
