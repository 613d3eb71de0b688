namespace Trackside.Tests.Sound;

/// <summary>One step of a <see cref="SoundScript"/>: when it may act, what it does meanwhile, what it does, what it waits for (for the failure message).</summary>
internal sealed record ScriptStep(Func<bool> Ready, Action? EachFrame, Action Act, string What);
