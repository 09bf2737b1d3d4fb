/*
 * Declares one empty static class, with no state or behaviour.
 */
namespace Joinery.Game;

internal static class Placeholder;
