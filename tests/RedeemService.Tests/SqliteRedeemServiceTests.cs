/*
 * Runs the tests inherited from RedeemServiceTests on SQLite, with one fixture shared by the
 * class.
 */
namespace RedeemService.Tests;

public sealed class SqliteRedeemServiceTests(SqliteServiceFixture service) : RedeemServiceTests(service), IClassFixture<SqliteServiceFixture>;
