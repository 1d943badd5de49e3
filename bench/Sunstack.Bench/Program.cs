/*
 * Hands the command-line arguments to BenchProgram.Run and exits with its result.
 */
using Sunstack.Bench;

return BenchProgram.Run(args);
