using System.Diagnostics.CodeAnalysis;

// Members the game's design names and keeps although nothing reads them today: removing them would make the code
// disagree with the design that other code and its readers follow.
[assembly: SuppressMessage("Style", "IDE0052", Justification = "Found at start-up with the unit; only the unit is used after it, by design.", Target = "~F:Ziradodu.Dovozovo.Runtime.AI.AnimationEvents.player")]
[assembly: SuppressMessage("Style", "IDE0052", Justification = "Found at start-up with the unit; only the unit is used after it, by design.", Target = "~F:Ziradodu.Dovozovo.Runtime.AI.AnimationEvents.enemy")]
[assembly: SuppressMessage("Style", "IDE0052", Justification = "The offline reward manager declares the mission-claim event beside its own reward event; the mission manager raises its own.", Target = "~P:Ziradodu.Dovozovo.Runtime.OfflineRewardManager.missionRewardClaimed")]
[assembly: SuppressMessage("Style", "IDE0052", Justification = "Cached at start-up with the manager's other references, by design.", Target = "~F:Ziradodu.Dovozovo.Runtime.AdsManager.gameManager")]
[assembly: SuppressMessage("Style", "IDE0052", Justification = "Cached at start-up with the manager's other references, by design.", Target = "~P:Ziradodu.Dovozovo.Runtime.TutorialQuestManager.gameManager")]
[assembly: SuppressMessage("Style", "IDE0052", Justification = "Cached at start-up with the manager's other references, by design.", Target = "~P:Ziradodu.Dovozovo.Runtime.TutorialQuestManager.inventoryManager")]
[assembly: SuppressMessage("Style", "IDE0052", Justification = "The start routine is kept as the manager's own handle on it, by design.", Target = "~F:Ziradodu.Dovozovo.Runtime.UIManager.startRoutine")]
