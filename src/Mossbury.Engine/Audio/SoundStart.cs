namespace Mossbury.Engine.Audio;

/// <summary>A clip that began to sound: when on the game clock, on which source, how loud.</summary>
public readonly record struct SoundStart(double Time, string Clip, AudioSource Source, float Volume, bool OneShot);
