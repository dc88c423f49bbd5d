/*
 * Runs the tests inherited from GameClientAgainstServiceTests on SQLite, with one fixture shared
 * by the class.
 */
namespace RedeemService.Tests;

public sealed class SqliteGameClientAgainstServiceTests(SqliteServiceFixture service) : GameClientAgainstServiceTests(service), IClassFixture<SqliteServiceFixture>;
