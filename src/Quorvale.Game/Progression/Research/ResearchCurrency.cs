namespace Quorvale.Game.Progression;

/// <summary>One for each continent. The names are the backend's currency codes.</summary>
public enum ResearchCurrency { R0, R1, R2, R3, R4, R5 }
