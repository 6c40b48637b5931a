/*
 * Holds tag names as compile-time constants, each spelled exactly like its identifier, so callers
 * can set or compare tags without retyping literals.
 */
namespace ThiefTown.Game.Core;

/// <summary>The engine's built-in object tags.</summary>
public static class MoxTags
{
    public const string Untagged = "Untagged";
    public const string Finish = "Finish";
    public const string Respawn = "Respawn";
    public const string MainCamera = "MainCamera";
    public const string Player = "Player";
    public const string GameController = "GameController";
    public const string EditorOnly = "EditorOnly";
}
