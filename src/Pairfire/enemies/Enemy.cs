namespace Pairfire.Enemies;

/// <summary>What every enemy carries: its letter chain, health, bars and removal.</summary>
public class Enemy : Component
{
}
