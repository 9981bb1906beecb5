namespace Flickblade.Art;

internal enum Track { Lead, Harmony, Bass, Kick, Snare, Hat, Crash }

/// <summary>One note: when (in beats), how long, which pitch (MIDI) on which track, how loud.</summary>
internal readonly record struct Note(double beat, double length, int midi, Track track, float volume);
