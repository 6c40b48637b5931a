namespace ThiefTown.Game.Screens.World;

/// <summary>The world tip of an ad boost prop; the prop only shows and hides it.</summary>
public class MoneyboxtipsWorldCom : BaseWorldCom { }
