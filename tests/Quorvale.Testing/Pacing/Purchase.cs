namespace Quorvale.Testing;

/// <summary>Something that a player could spend gold on next.</summary>
/// <param name="Gain">The gold per second that it adds to its stage.</param>
/// <param name="Delay">The seconds until it is on sale.</param>
/// <param name="FollowUp">What else must be paid before it gains anything.</param>
sealed record Purchase(double Cost, Action Make, double Gain = 0, double Delay = 0, double FollowUp = 0);
