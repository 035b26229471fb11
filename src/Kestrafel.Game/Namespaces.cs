namespace Kestrafel.Combat { internal static class Declared; }
namespace Kestrafel.Combatants { internal static class Declared; }
namespace Kestrafel.DevTools { internal static class Declared; }
namespace Kestrafel.Dungeons { internal static class Declared; }
namespace Kestrafel.HubVillage { internal static class Declared; }
namespace Kestrafel.Loot { internal static class Declared; }
namespace Kestrafel.Screens { internal static class Declared; }
