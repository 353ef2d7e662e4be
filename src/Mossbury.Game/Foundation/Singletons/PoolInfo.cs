using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Singletons;

/// <summary>A pool as a scene sets it up: what to copy, how many copies to make first, how many to add when it runs dry.</summary>
public record struct PoolInfo(Template template, int poolSize, int increaseAmount);
