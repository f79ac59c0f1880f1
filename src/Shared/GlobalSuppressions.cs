using System.Diagnostics.CodeAnalysis;

// The write calls take the batch they belong to, as every database call does; a plain PUT, PATCH or DELETE sends no
// batch header, so those three do not read it.
[assembly: SuppressMessage("Style", "IDE0060", Justification = "One signature for every database call; a plain PUT, PATCH or DELETE sends no batch header.", Scope = "type", Target = "~T:Ziradodu.Dovozovo.Runtime.Database.DatabaseAPI")]
