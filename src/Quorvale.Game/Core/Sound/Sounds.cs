/*
 * Keeps one shared clip for each sound, so that callers pass a typed field and a misspelt name
 * fails at compile time instead of while playing.
 */
namespace Quorvale.Game.Core;

public static class Sounds
{
    public static readonly AudioClip Click = new("click");
    public static readonly AudioClip Coins = new("coins");
    public static readonly AudioClip Gems = new("gems");
    public static readonly AudioClip Experience = new("experience");
    public static readonly AudioClip Reward = new("reward");
    public static readonly AudioClip Manager = new("manager");
    public static readonly AudioClip Upgrade = new("upgrade");
    public static readonly AudioClip Music = new("music");
}
