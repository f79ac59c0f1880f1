namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Marks everything in the battle that deals damage.</summary>
public interface IDamager { }
