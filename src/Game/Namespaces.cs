// Declares the game's namespaces so the global usings hold while a subsystem folder is still empty.
namespace FourLanes.Game.State { }
namespace FourLanes.Game.Player { }
namespace FourLanes.Game.World { }
namespace FourLanes.Game.Traffic { }
namespace FourLanes.Game.Rewards { }
namespace FourLanes.Game.Garage { }
namespace FourLanes.Game.Economy { }
namespace FourLanes.Game.Ui { }
namespace FourLanes.Game.Analytics { }
namespace FourLanes.Game.Social { }
namespace FourLanes.Game.Util { }
namespace FourLanes.Game.Platform { }
namespace FourLanes.Game.Scenes { }
namespace FourLanes.Game.Templates { }
namespace FourLanes.Game.Art { }
namespace FourLanes.Game.DevTools { }
