/*
 * Names where a component or task failed; guards rethrow it unwrapped.
 */
using System.Numerics;

namespace Wordfield.Platform;

public sealed class ComponentException(string where, Exception inner) : Exception($"exception in {where}: {inner.Message}", inner);
